namespace Wavefire.Game;

/// <summary>Something that acts every physics step when its condition holds.</summary>
public abstract class Act : MyBehaviour
{
    /// <summary>Runs <see cref="Doing"/> when <see cref="CanDo"/> holds.</summary>
    protected virtual void Action()
    {
        if (CanDo())
        {
            Doing();
        }
    }

    /// <summary>The act itself; nothing in the base.</summary>
    protected virtual void Doing()
    {
    }

    /// <summary>Whether to act this step.</summary>
    protected abstract bool CanDo();

    /// <inheritdoc/>
    protected override void OnPhysicsStep() => Action();
}
