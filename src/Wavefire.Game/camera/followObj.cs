namespace Wavefire.Game;

/// <summary>Moves its parent a fixed fraction of the way toward a target every physics step.</summary>
public class followObj : MyBehaviour
{
    /// <summary>The fraction of the remaining distance covered per step, limited to [0, 1].</summary>
    public float smooth;

    /// <summary>The target; while empty the follower does nothing.</summary>
    public Node? Obj;

    /// <summary>One step toward the target.</summary>
    protected virtual void follow()
    {
        if (Obj == null || Node.Parent == null)
        {
            return;
        }

        Vector3 p = Node.Parent.Position;
        float k = Math.Clamp(smooth, 0f, 1f);
        Node.Parent.Position = p + ((Obj.Position - p) * k);
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep() => follow();
}
