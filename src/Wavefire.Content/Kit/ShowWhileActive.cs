using Wavefire.Platform.Runtime;

namespace Wavefire.Content.Kit;

/// <summary>Keeps <see cref="Target"/> shown exactly while <see cref="Source"/> is active in the hierarchy.</summary>
public sealed class ShowWhileActive : Behaviour
{
    /// <summary>The node watched.</summary>
    public Node? Source;

    /// <summary>The node shown and hidden.</summary>
    public Node? Target;

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        if (Source != null && Target != null && Target.ActiveSelf != Source.ActiveInHierarchy)
        {
            Target.SetActive(Source.ActiveInHierarchy);
        }
    }
}
