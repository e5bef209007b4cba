namespace Wavefire.Game;

/// <summary>Opens the profile store when created and writes it when the program closes.</summary>
public class SaveSystemSetup : MyBehaviour
{
    /// <summary>The profile file's name in the persistent data folder.</summary>
    public string fileName = "Profile.bin";

    /// <summary>Keep this node when scenes are replaced.</summary>
    public bool dontDestroyOnLoad;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        World.Storage.Profile.Open(fileName);
        if (dontDestroyOnLoad)
        {
            World.KeepAcrossLoads(Node);
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroyed() => World.Storage.Profile.Flush();
}
