namespace Wavefire.Game;

/// <summary>An act that may run when a measured object is within reach of its parent.</summary>
public class ActbyDis : Act
{
    /// <summary>Reach.</summary>
    public float DisToAct;

    /// <summary>What the distance is measured to.</summary>
    public Node? Oritrans;

    /// <summary>The last measured distance.</summary>
    public float Dis;

    /// <inheritdoc/>
    protected override bool CanDo() => false;
}
