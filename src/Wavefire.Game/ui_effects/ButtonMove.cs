using System.Collections;
using Wavefire.Platform.Tweening;

namespace Wavefire.Game;

/// <summary>A button that slides from where it was laid out to a target spot each time it is shown.</summary>
public class ButtonMove : MyBehaviour
{
    /// <summary>Where the button starts: its world position when it was first shown.</summary>
    public Vector3 Base;

    /// <summary>Where the button slides to.</summary>
    public Node? EndPos;

    [NonSerialized]
    private Tween? _slide;

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        Base = Node.Position;
    }

    /// <inheritdoc/>
    /// <remarks>A slide cut short by hiding would go on moving the hidden button, so it ends here and the slide replays from the start.</remarks>
    protected override void OnActivate()
    {
        _slide?.Kill();
        _slide = null;
        Node.Position = Base;
        StartRoutine(MoveDelay());
    }

    /// <inheritdoc/>
    /// <remarks>A spot laid out anew after the slide (the menu rising above a banner that loaded late) takes its button along.</remarks>
    protected override void OnFrame()
    {
        if (_slide is { IsComplete: true } && EndPos != null && Node.Position != EndPos.Position)
        {
            Node.Position = EndPos.Position;
        }
    }

    /// <summary>Waits 0.6 s and for a target, then slides to it over a second.</summary>
    protected virtual IEnumerator MoveDelay()
    {
        yield return Wait.Seconds(0.6f);
        yield return Wait.Until(() => EndPos != null);
        _slide = World.Tweens.Move(Node, EndPos!.Position, 1f);
    }
}
