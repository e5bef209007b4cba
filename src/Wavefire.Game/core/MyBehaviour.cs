namespace Wavefire.Game;

/// <summary>The base of every game behaviour: it finds and caches its collaborators when created.</summary>
public abstract class MyBehaviour : Behaviour
{
    /// <summary>Finds this behaviour's collaborators; a reference already set in content stays.</summary>
    protected virtual void LoadComponents()
    {
    }

    /// <inheritdoc/>
    protected override void OnCreate() => LoadComponents();

    /// <inheritdoc/>
    protected override void OnFirstTick()
    {
    }
}
