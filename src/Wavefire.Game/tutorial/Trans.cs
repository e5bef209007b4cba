namespace Wavefire.Game;

/// <summary>One button set of the tutorial: the buttons shown during one step.</summary>
public sealed class Trans
{
    /// <summary>The buttons to show.</summary>
    public List<Node> List = [];
}
