namespace Wavefire.Game;

/// <summary>Marks what the tutorial's pointer points at: an edge marker while it is out of view, a tag hanging over it while in view.</summary>
/// <remarks>The target is the pointer follower's, and only while the lesson shows the pointer.</remarks>
public class LessonTargetMarker : MyBehaviour
{
    /// <summary>The edge marker shown while the target is out of view.</summary>
    public EdgeMarker? Marker;

    /// <summary>The tag that hangs over the target.</summary>
    public FollowObjUI? Tag;

    /// <summary>What of the tag shows, only while the target is in view.</summary>
    public Node? TagLook;

    [NonSerialized]
    private TutorialPointFollow? _pointer;

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        Node? target = Target();
        Marker?.Target = target;
        Tag?.Obj = target;
        bool inView = target != null && Marker is { TargetInView: true };
        if (TagLook != null && TagLook.ActiveSelf != inView)
        {
            TagLook.SetActive(inView);
        }
    }

    private Node? Target()
    {
        Node? point = TutorialUI.Instance?.TutorialPoint;
        if (point == null || !point.ActiveInHierarchy)
        {
            return null;
        }

        _pointer ??= point.GetComponentInChildren<TutorialPointFollow>(includeInactive: true);
        return _pointer?.Obj is { ActiveInHierarchy: true } target ? target : null;
    }
}
