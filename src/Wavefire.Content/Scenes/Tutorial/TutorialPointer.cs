using Wavefire.Game;

namespace Wavefire.Content.Scenes.Tutorial;

/// <summary>The tutorial pointer: an arrow lying on the ground beside the character, aimed at the target and tinted per target.</summary>
/// <remarks>
/// The arrow is drawn over the scenery, so a hedge or a wall between it and the camera never hides it, and
/// while it shows the camera keeps its target in view. The first lesson starts the character near its pack.
/// </remarks>
public static class TutorialPointer
{
    /// <summary>Within this distance of the character the target hides the arrow.</summary>
    public const float Radius = 4f;

    /// <summary>Where a profile on the first tutorial level starts: a few steps short of the first lesson's pack, which is in view from there.</summary>
    public static readonly Vector3 FirstLessonStart = new(-27.5f, 0f, 14.5f);

    // Just over knee height: clear of the floor, its painted rings and the low flower beds.
    private const float Lift = 0.6f;

    /// <summary>Builds the pointer, hidden until a lesson shows it.</summary>
    public static Node Build(World world)
    {
        new Node(world, "LessonStart").AddComponent<LessonStart>().Position = FirstLessonStart;
        var root = new Node(world, "TutorialPoint", active: false);
        root.AddComponent<LessonFraming>();
        TutorialPointFollow follow = root.AddChild("Follow").AddComponent<TutorialPointFollow>();
        follow.Radius = Radius;
        Node arrow = follow.Node.AddChild("Arrow");

        // The dark outline is made first so it is drawn first, under the tinted arrow; the tinted one is then
        // moved ahead of it, because the display tints the first sprite it finds.
        Flat(arrow, "Outline", Lift, new Vector2(1.85f, 2.3f), new Color(0.05f, 0.06f, 0.1f, 0.85f));
        Flat(arrow, "Sprite", Lift + 0.02f, new Vector2(1.5f, 1.9f), Color.White).SetSiblingIndex(0);
        return root;
    }

    /// <summary>An arrow sprite lying flat, its tip along the arrow's forward axis.</summary>
    private static Node Flat(Node arrow, string name, float height, Vector2 size, Color color)
    {
        Node node = arrow.AddChild(name);
        node.LocalPosition = new Vector3(0f, height, 0f);
        node.LocalRotation = MathUtil.Euler(90f, 0f, 0f);
        node.LocalScale = new Vector3(size.X, size.Y, 1f);
        SpriteRenderer sprite = node.AddComponent<SpriteRenderer>();
        sprite.Shape = SpriteShape.Arrow;
        sprite.Color = color;
        sprite.OnTop = true;
        return node;
    }
}
