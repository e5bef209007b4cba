namespace Wavefire.Game;

/// <summary>Pushes its parent steadily along the parent's own forward axis.</summary>
public class Through : MyBehaviour
{
    /// <summary>Units per second.</summary>
    public float speed;

    /// <inheritdoc/>
    protected override void OnPhysicsStep()
    {
        Node? parent = Node.Parent;
        if (parent != null)
        {
            parent.Position += parent.Forward * (speed * Time.DeltaTime);
        }
    }
}
