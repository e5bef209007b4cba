using Wavefire.Platform.Runtime;

namespace Wavefire.Content.Scenes.Tutorial;

/// <summary>Shows <see cref="Target"/> for good the first time <see cref="Source"/> comes back after having been hidden.</summary>
/// <remarks>The boss lesson opens the menu first, which hides the gameplay panel; its fight may start only when the player presses play.</remarks>
public sealed class ShowOnReturn : Behaviour
{
    /// <summary>The node watched.</summary>
    public Node? Source;

    /// <summary>The node shown.</summary>
    public Node? Target;

    [NonSerialized]
    private bool _seenHidden;

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        if (Source == null || Target == null || Target.ActiveSelf)
        {
            return;
        }

        if (!Source.ActiveInHierarchy)
        {
            _seenHidden = true;
        }
        else if (_seenHidden)
        {
            Target.SetActive(true);

            // Once: a fight that ended and was hidden must not start over on the next return.
            Enabled = false;
        }
    }
}
