namespace Wavefire.Game;

/// <summary>Leaving the game: the progress file and the profile are written before the program is asked to close.</summary>
public static class QuitGame
{
    /// <summary>Writes the progress and the profile, as the game's own save does.</summary>
    public static void Save(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        Lsmanager.Instance?.SaveGame();
        world.Storage.Profile.Flush();
    }

    /// <summary>Saves, then asks the program to close.</summary>
    public static void Now(World world)
    {
        Save(world);
        world.Log.Info("Quit");
        world.RequestQuit();
    }
}
