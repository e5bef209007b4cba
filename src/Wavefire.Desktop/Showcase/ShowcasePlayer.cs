/*
 * Assembles the showcase character from primitives under one "Player" node and returns that node
 * for the camera and the interface to use. The parts are children, so they move and turn with the
 * root, which carries the two behaviours that read the sticks.
 */
using Wavefire.Content.Kit;
using Wavefire.Platform;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Scene;
using P = Wavefire.Desktop.Showcase.ShowcasePalette;

namespace Wavefire.Desktop.Showcase;

/// <summary>The showcase's character: a capsule with a visor, a ring at its feet, a name label and an aim line.</summary>
internal static class ShowcasePlayer
{
    public static Node Build(World world)
    {
        var player = new Node(world, "Player") { Tag = "Player" };
        player.Position = new Vector3(0f, 0f, -1f);
        // The scene builder finds this child by the name "Body" to get its mesh, so renaming it
        // breaks that lookup.
        SceneKit.Prop(world, player, "Body", PrimitiveShape.Capsule, new Vector3(0, 0.9f, 0), new Vector3(0.9f, 0.9f, 0.9f), P.Player);
        SceneKit.Prop(world, player, "Visor", PrimitiveShape.Cube, new Vector3(0, 1.35f, 0.36f), new Vector3(0.6f, 0.22f, 0.25f), P.Visor);
        SceneKit.Prop(world, player, "Pack", PrimitiveShape.Cube, new Vector3(0, 1.05f, -0.42f), new Vector3(0.55f, 0.6f, 0.25f), P.PlayerAlt);

        SceneKit.Shadow(player, 1.5f);
        Node ring = player.AddChild("Ring");
        // A hundredth above the shadow disc at 0.02, so the two flat sprites do not overlap in one
        // plane.
        ring.LocalPosition = new Vector3(0, 0.03f, 0);
        ring.LocalRotation = MathUtil.Euler(new Vector3(90f, 0, 0));
        ring.LocalScale = new Vector3(1.9f, 1.9f, 1f);
        ring.AddComponent<SpriteRenderer>().Color = P.Ring;
        ring.GetComponent<SpriteRenderer>()!.Shape = SpriteShape.Ring;

        Node label = player.AddChild("Label");
        label.LocalPosition = new Vector3(0, 2.55f, 0);
        TextMesh text = label.AddComponent<TextMesh>();
        text.Text = "Scout";
        text.CharacterSize = 0.5f;
        text.Color = Color.White;

        Node aim = player.AddChild("AimLine");
        LineRenderer line = aim.AddComponent<LineRenderer>();
        line.Width = 0.12f;
        line.Material = new Material("Aim", P.Aim) { Emission = new Color(0.3f, 0.1f, 0.05f), Unlit = true };
        player.AddComponent<ShowcaseMover>();
        // Sits on the player rather than on the line's node, because it starts the line from its
        // own node's position and falls back to that node's facing.
        player.AddComponent<AimLine>().Line = line;
        return player;
    }
}
