namespace Wavefire.Game;

/// <summary>The pool of the red flash that covers the screen for each hit the character takes.</summary>
public class TakeDamePanelSpawner : Spawner
{
    /// <summary>The instance field.</summary>
    protected static TakeDamePanelSpawner? instance;

    /// <summary>The flash's template name.</summary>
    public string TakeDamePanel = "TakeDamePanel";

    /// <summary>The live instance, or null.</summary>
    public static TakeDamePanelSpawner? Instance => SingletonRule.Live(instance);

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        SingletonRule.Claim(ref instance, this);
    }
}
