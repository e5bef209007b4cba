using Wavefire.Content.Kit;
using Wavefire.Content.Templates;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes;

/// <summary>The in-play markers on the screen: round badges at the screen edge for pick-ups worth walking to and for the lesson's target, and a chevron over that target while it is in view.</summary>
/// <remarks>
/// The enemies' pointers are coloured arrows on the ground; these are badges with an icon on the screen's
/// edge, so the two never read alike. Coins get no marker: they are many and come to the player anyway.
/// </remarks>
public static class ScreenMarkers
{
    /// <summary>The lesson target's badge, tag and chevron colour.</summary>
    public static readonly Color LessonColor = Color.FromHex("#FFE14D");

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private const float PickupSize = 84f;
    private const float LessonSize = 104f;

    // Built upward: the tag is turned over while it hangs, so this brings the chevron down toward the target.
    private const float ChevronDrop = 110f;

    /// <summary>The pick-up kinds that get markers: the template name, the badge colour and its icon.</summary>
    private static readonly (string Kind, Color Color, string Icon)[] Kinds =
    [
        (PickupTemplates.Names[2], Color.FromHex("#5BE37D"), "heart"),
        (PickupTemplates.Names[3], Color.FromHex("#FF8A3D"), "plus"),
        (PickupTemplates.Names[4], Color.FromHex("#5CE1FF"), "bolt"),
    ];

    /// <summary>Builds the markers on <paramref name="panel"/> (the in-play panel, which keeps clear of the banner), watching the pick-ups under <paramref name="pickups"/> through <paramref name="camera"/>.</summary>
    public static void Build(Node panel, Node pickups, Camera camera)
    {
        RectTransform lane = UiKit.Fill(panel, "ScreenMarkers");
        PickupMarkers markers = lane.Node.AddComponent<PickupMarkers>();
        markers.Holder = pickups;
        foreach ((string kind, Color color, string icon) in Kinds)
        {
            // As many as the level may hold of that kind at once.
            int count = (int)PickupPool.Limits[Array.IndexOf(PickupTemplates.Names, kind)];
            for (int i = 0; i < count; i++)
            {
                markers.Markers.Add(Badge(lane.Node, kind, color, icon, PickupSize, camera));
            }
        }

        LessonTargetMarker lesson = lane.Node.AddChild("LessonMarker").AddComponent<LessonTargetMarker>();
        lesson.Marker = Badge(lane.Node, "LessonTarget", LessonColor, "star", LessonSize, camera);
        markers.Lesson = lesson.Marker;
        (lesson.Tag, lesson.TagLook) = Tag(lane.Node, camera);
    }

    /// <summary>An edge marker: a dark-rimmed disc with a dark icon and a dark tip beside it that points at the target, hidden until needed.</summary>
    private static EdgeMarker Badge(Node lane, string name, Color color, string icon, float size, Camera camera)
    {
        RectTransform root = UiKit.Element(lane, name, Centre, Centre, Vector2.Zero, new Vector2(size, size));
        RectTransform look = UiKit.Fill(root.Node, "Look");
        RectTransform pointer = UiKit.Fill(look.Node, "Pointer");
        RectTransform tip = UiKit.Element(pointer.Node, "Tip", Centre, Centre, new Vector2(size * 0.72f, 0f), new Vector2(size * 0.56f, size * 0.56f));
        UiKit.Paint(tip, Palette.Panel.WithAlpha(1f)).Icon = "play";
        UiKit.Paint(UiKit.Fill(look.Node, "Rim"), Palette.Panel.WithAlpha(0.9f), ImageShape.Circle);
        UiKit.Paint(UiKit.Inset(look.Node, "Disc", size * 0.08f), color, ImageShape.Circle);
        UiKit.Paint(UiKit.Inset(look.Node, "Icon", size * 0.24f), Palette.Panel.WithAlpha(1f)).Icon = icon;
        look.Node.SetActive(false);

        EdgeMarker marker = root.Node.AddComponent<EdgeMarker>();
        marker.ThisCam = camera;
        marker.Look = look.Node;
        marker.Pointer = pointer.Node;
        marker.Margin = size;
        return marker;
    }

    /// <summary>The chevron that hangs over the lesson's target: built pointing up, because the screen marker turns it over while it hangs.</summary>
    private static (FollowObjUI Tag, Node Look) Tag(Node lane, Camera camera)
    {
        RectTransform root = UiKit.Element(lane, "LessonTag", Centre, Centre, Vector2.Zero, new Vector2(96, 96));
        RectTransform follower = UiKit.Fill(root.Node, "Tag");
        // The marker hangs its tag well above the target's feet; the chevron comes back down to just over the target's head.
        RectTransform look = UiKit.Element(follower.Node, "Look", Centre, Centre, new Vector2(0f, ChevronDrop), new Vector2(96, 96));
        RectTransform outline = UiKit.Fill(look.Node, "Outline");
        outline.Node.LocalRotation = MathUtil.Euler(0f, 0f, 90f);
        UiKit.Paint(outline, Palette.Panel.WithAlpha(0.9f)).Icon = "play";
        RectTransform chevron = UiKit.Inset(outline.Node, "Chevron", 12f);
        UiKit.Paint(chevron, LessonColor).Icon = "play";
        look.Node.SetActive(false);

        FollowObjUI tag = follower.Node.AddComponent<FollowObjUI>();
        tag.ThisCam = camera;
        return (tag, look.Node);
    }
}
