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

    /// <summary>True when <see cref="Oritrans"/> is set and within <see cref="DisToAct"/> of the parent.</summary>
    protected override bool CanDo()
    {
        if (Oritrans == null)
        {
            return false;
        }

        Dis = Vector3.Distance(Oritrans.Position, (Node.Parent ?? Node).Position);
        return Dis <= DisToAct;
    }
}
