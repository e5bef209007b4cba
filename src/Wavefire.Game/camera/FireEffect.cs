namespace Wavefire.Game;

/// <summary>While the aim stick is held, nudges its parent toward a fixed world position.</summary>
public class FireEffect : MyBehaviour
{
    /// <summary>The world position the parent leans toward while firing.</summary>
    public Vector3 Firecampos;

    /// <summary>The fraction of the remaining distance covered per physics step, limited to [0, 1].</summary>
    public float smooth;

    /// <summary>One nudge; no time factor enters.</summary>
    protected virtual void fireEffect()
    {
        Node? parent = Node.Parent;
        if (parent == null || InputManager.Instance is not { IsAiming: true })
        {
            return;
        }

        parent.Position = MathUtil.Lerp(parent.Position, Firecampos, smooth);
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep() => fireEffect();
}
