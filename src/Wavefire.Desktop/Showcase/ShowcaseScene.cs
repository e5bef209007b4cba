/*
 * Registers and builds a demo arena whose floor, walls, props, dummy, character and camera are all
 * created in code. Register stores a callback that carries the bench count, and Build then runs
 * the steps in turn. The order matters: the camera rig needs the finished player as its target,
 * and the interface is given the player's body mesh and the sun. HalfSize sizes the ground, walls
 * and tiles and also feeds the character's walking limit and the bench scatter, while the props
 * stand at fixed coordinates and do not move with it.
 */
using Wavefire.Content.Kit;
using Wavefire.Platform;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Scene;
using Wavefire.Platform.Ui;
using P = Wavefire.Desktop.Showcase.ShowcasePalette;

namespace Wavefire.Desktop.Showcase;

/// <summary>A small lit arena that shows what the desktop draws: shapes, light, lines, sprites, world text and the interface.</summary>
public static class ShowcaseScene
{
    /// <summary>The scene's registered name.</summary>
    public const string Name = "Showcase";

    /// <summary>Half the arena's side.</summary>
    public const float HalfSize = 14f;

    /// <summary>Registers the scene; <paramref name="benchPrimitives"/> extra shapes are scattered for frame-time measurements.</summary>
    public static void Register(World world, int benchPrimitives)
    {
        ArgumentNullException.ThrowIfNull(world);
        // The lambda captures the count, so each build of the scene scatters the same number of
        // extra shapes.
        world.Scenes.Register(Name, w => Build(w, benchPrimitives));
    }

    /// <summary>Builds the scene into <paramref name="world"/>.</summary>
    public static void Build(World world, int benchPrimitives)
    {
        ArgumentNullException.ThrowIfNull(world);
        Light sun = BuildLight(world);
        BuildArena(world);
        Node player = ShowcasePlayer.Build(world);
        BuildCamera(world, player);
        BuildDummy(world);
        BenchField.Build(world, benchPrimitives);
        // Relies on ShowcasePlayer naming its capsule "Body" and giving it a mesh; without either,
        // the forced non-null lookup fails here.
        ShowcaseUi.Build(world, player.Find("Body")!.GetComponent<MeshRenderer>()!, sun);
    }

    private static Light BuildLight(World world)
    {
        var sun = new Node(world, "Sun");
        sun.LocalRotation = MathUtil.Euler(new Vector3(52f, -35f, 0f));
        Light light = sun.AddComponent<Light>();
        light.Color = P.Light;
        light.Intensity = 0.85f;
        light.Ambient = P.Ambient;
        return light;
    }

    private static void BuildDummy(World world)
    {
        var dummy = new Node(world, "TrainingDummy");
        dummy.Position = new Vector3(3.5f, 0f, 2f);
        Node body = SceneKit.Prop(world, dummy, "Body", PrimitiveShape.Capsule, new Vector3(0, 1.05f, 0), new Vector3(0.95f, 0.95f, 0.95f), P.Red);
        SceneKit.Shadow(dummy, 1.7f);
        SceneKit.Prop(world, dummy, "Base", PrimitiveShape.Cylinder, new Vector3(0, 0.08f, 0), new Vector3(1.4f, 0.16f, 1.4f), P.Ink);

        Node barNode = dummy.AddChild("HealthBar");
        barNode.LocalPosition = new Vector3(0f, 2.55f, 0f);
        // Turns canvas units into world units: 120 by 18 becomes about 1.92 wide and 0.29 high.
        barNode.LocalScale = new Vector3(0.016f);
        // Copies the main camera's rotation each frame, so the bar stays square to the view
        // whichever way the dummy is turned.
        barNode.AddComponent<FaceCamera>();
        UiKit.WorldCanvas(barNode, new Vector2(120, 18));
        UiKit.Paint(UiKit.Fill(barNode, "Back"), new Color(0.08f, 0.1f, 0.14f, 0.85f), ImageShape.RoundedRectangle).Roundness = 1f;
        RectTransform inset = UiKit.Inset(barNode, "Fill", 3);
        Image fill = UiKit.Paint(inset, Color.FromHex("#6BE06B"), ImageShape.RoundedRectangle);
        fill.Roundness = 1f;
        fill.FillMethod = ImageFillMethod.Horizontal;
        // The bar starts three quarters full, filled along its width.
        fill.FillAmount = 0.75f;

        // The behaviour comes last because it is handed the body's mesh and the bar's fill image,
        // both made above.
        TrainingDummy behaviour = dummy.AddComponent<TrainingDummy>();
        behaviour.Body = body.GetComponent<MeshRenderer>();
        behaviour.Bar = fill;
    }

    private static void BuildArena(World world)
    {
        var arena = new Node(world, "Arena");
        float s = HalfSize;
        // Half a unit thick and centred at -0.25, so the top face is at height 0, where the
        // character and props stand.
        SceneKit.Prop(world, arena, "Ground", PrimitiveShape.Cube, new Vector3(0, -0.25f, 0), new Vector3(s * 2, 0.5f, s * 2), P.Ground);
        // Reaches four units past the ground on each side with its top at -0.35, forming a lower
        // step around the arena.
        SceneKit.Prop(world, arena, "Apron", PrimitiveShape.Cube, new Vector3(0, -0.6f, 0), new Vector3((s * 2) + 8, 0.5f, (s * 2) + 8), P.GroundEdge);
        // Centred half a unit outside the ground, so the inner face falls on its edge at 14. The
        // extra two units of length cover the corners, which lets the east and west walls be only
        // as long as the ground.
        SceneKit.Prop(world, arena, "WallNorth", PrimitiveShape.Cube, new Vector3(0, 0.5f, s + 0.5f), new Vector3((s * 2) + 2, 1f, 1f), P.Wall);
        SceneKit.Prop(world, arena, "WallSouth", PrimitiveShape.Cube, new Vector3(0, 0.5f, -s - 0.5f), new Vector3((s * 2) + 2, 1f, 1f), P.Wall);
        SceneKit.Prop(world, arena, "WallEast", PrimitiveShape.Cube, new Vector3(s + 0.5f, 0.5f, 0), new Vector3(1f, 1f, s * 2), P.Wall);
        SceneKit.Prop(world, arena, "WallWest", PrimitiveShape.Cube, new Vector3(-s - 0.5f, 0.5f, 0), new Vector3(1f, 1f, s * 2), P.Wall);

        // A faint checker of darker tiles gives the floor scale and depth.
        float tile = s / 2f;
        for (int x = 0; x < 4; x++)
        {
            for (int z = 0; z < 4; z++)
            {
                if ((x + z) % 2 == 0)
                {
                    // Tiles are 7 units wide, so index 0 is centred at -14 + 3.5 = -10.5 and index
                    // 3 at 10.5. The height puts the top at 0.01, just clear of the ground.
                    var centre = new Vector3(-s + (tile * (x + 0.5f)), -0.49f, -s + (tile * (z + 0.5f)));
                    SceneKit.Prop(world, arena, "Tile", PrimitiveShape.Cube, centre, new Vector3(tile, 1f, tile), P.Tile);
                }
            }
        }

        // A standing prop's centre is half its height above the floor: this crate is 1.5 high and
        // sits at 0.75. Change the two together or it floats or sinks.
        SceneKit.Prop(world, arena, "Crate", PrimitiveShape.Cube, new Vector3(-4.5f, 0.75f, 3.5f), new Vector3(1.5f), P.Orange, 20f);
        SceneKit.Prop(world, arena, "CrateSmall", PrimitiveShape.Cube, new Vector3(-3.2f, 0.45f, 4.6f), new Vector3(0.9f), P.Orange, -15f);
        SceneKit.Prop(world, arena, "Block", PrimitiveShape.Cube, new Vector3(5f, 1f, 4f), new Vector3(2.5f, 2f, 1.2f), P.Teal, -10f);
        SceneKit.Prop(world, arena, "Slab", PrimitiveShape.Cube, new Vector3(6.5f, 0.3f, -3.5f), new Vector3(3f, 0.6f, 2f), P.Plum, 35f);
        SceneKit.Prop(world, arena, "PillarA", PrimitiveShape.Cylinder, new Vector3(-7f, 1.5f, -2f), new Vector3(1.2f, 3f, 1.2f), P.Stone);
        SceneKit.Prop(world, arena, "PillarB", PrimitiveShape.Cylinder, new Vector3(-1.5f, 1.5f, 8f), new Vector3(1.2f, 3f, 1.2f), P.Stone);
        SceneKit.Prop(world, arena, "PillarC", PrimitiveShape.Cylinder, new Vector3(9f, 1.5f, 9f), new Vector3(1.2f, 3f, 1.2f), P.Stone);
        // The cap's underside is at 3.1 - 0.125 = 2.975, slightly inside the pillar's top at 3, so
        // no gap shows between them.
        SceneKit.Prop(world, arena, "PillarCapA", PrimitiveShape.Cube, new Vector3(-7f, 3.1f, -2f), new Vector3(1.6f, 0.25f, 1.6f), P.Wall);
        SceneKit.Prop(world, arena, "PillarCapB", PrimitiveShape.Cube, new Vector3(-1.5f, 3.1f, 8f), new Vector3(1.6f, 0.25f, 1.6f), P.Wall);
        SceneKit.Prop(world, arena, "PillarCapC", PrimitiveShape.Cube, new Vector3(9f, 3.1f, 9f), new Vector3(1.6f, 0.25f, 1.6f), P.Wall);
        SceneKit.Prop(world, arena, "Barrel", PrimitiveShape.Cylinder, new Vector3(3f, 0.6f, -5.5f), new Vector3(0.9f, 1.2f, 0.9f), P.Red);
        SceneKit.Prop(world, arena, "BarrelB", PrimitiveShape.Cylinder, new Vector3(3.9f, 0.6f, -6.1f), new Vector3(0.9f, 1.2f, 0.9f), P.Red);
        SceneKit.Prop(world, arena, "Orb", PrimitiveShape.Sphere, new Vector3(-5.5f, 0.7f, -6f), new Vector3(1.4f), P.Teal);
        Node marker = SceneKit.Prop(world, arena, "Marker", PrimitiveShape.Cone, new Vector3(1.5f, 0.6f, 5.5f), new Vector3(0.9f, 1.2f, 0.9f), P.PlayerAlt);
        // The cone is 1.2 high and centred at 0.6, so its tip is at 1.2 and the sparks start at
        // 1.3, just above it.
        Sparks(world, marker.Position + new Vector3(0, 0.7f, 0));
    }

    /// <summary>A looping fountain of glowing sparks, to show particles.</summary>
    private static void Sparks(World world, Vector3 at)
    {
        ParticleEmitter sparks = new Node(world, "Sparks") { Position = at }.AddComponent<ParticleEmitter>();
        // No burst, only a steady rate: 40 a second living at most 0.9 seconds keeps about 36
        // sparks alive at the peak.
        sparks.BurstCount = 0;
        sparks.Rate = 40f;
        sparks.Loop = true;
        sparks.Shape = ParticleShape.Hemisphere;
        sparks.Speed = new FloatRange(1.5f, 3f);
        sparks.Lifetime = new FloatRange(0.5f, 0.9f);
        sparks.Gravity = new Vector3(0, -4f, 0);
        sparks.StartSize = 0.2f;
        sparks.EndSize = 0.02f;
        sparks.StartColor = P.Ring;
        // Fading to zero alpha while shrinking lets a spark vanish gradually instead of popping
        // out at the end of its life.
        sparks.EndColor = P.Orange.WithAlpha(0f);
        sparks.Emission = 0.8f;
    }

    private static void BuildCamera(World world, Node player)
    {
        var rig = new Node(world, "CameraRig");
        // Starts the rig on the player; CameraFollow only closes part of the distance each frame,
        // so starting elsewhere would open the scene with a slide.
        rig.Position = player.Position;
        rig.AddComponent<CameraFollow>().Target = player;
        // The camera hangs from the rig, not from the player. The rig copies only the player's
        // position, so the view keeps its angle when the character turns.
        Node eye = rig.AddChild("Main Camera");
        eye.Tag = "MainCamera";
        eye.LocalPosition = new Vector3(0f, 12.5f, -11.5f);
        // The negated offset points from the camera back to the rig's origin, so the view stays
        // centred on the followed point if the offset is changed.
        eye.LocalRotation = MathUtil.LookRotation(-eye.LocalPosition, Vector3.UnitY);
        Camera camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 46f;
        camera.FarClip = 200f;
        camera.Background = P.Sky;
    }
}
