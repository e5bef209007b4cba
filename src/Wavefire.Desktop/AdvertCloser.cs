using Wavefire.Content.Scenes.Horde;
using Wavefire.Platform;

namespace Wavefire.Desktop;

/// <summary>Closes a full-screen advert as soon as a player could, in the scenes made for watching a crowd.</summary>
/// <remarks>
/// The horde plays on the main game, whose app-open advert comes five seconds in and holds the fight
/// still until closed: left up, it would cover the very crowd the scene is opened to watch.
/// </remarks>
public static class AdvertCloser
{
    /// <summary>True for the scenes whose adverts are closed for the player.</summary>
    public static bool Serves(string scene) => scene == HordeFight.SceneName;

    /// <summary>Closes the advert on screen once its close control works (a video once watched); true when one was closed.</summary>
    public static bool CloseWhenAllowed(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Sdk.Ads.Showing is { DoneWith: true } ad && ad.Close();
    }
}
