using Wavefire.Game;
using Wavefire.Platform.Audio;

namespace Wavefire.Content.Tests;

/// <summary>The main game of the shipped scene, past its menu: a profile that has finished the tutorial, with PLAY pressed.</summary>
public sealed class MainGame : IDisposable
{
    /// <summary>A profile that has finished the tutorial.</summary>
    public const string Progress = """{"FistCamMove":true,"TutorialLevel":3,"CurrentMap":"Map1","CurrentGunName":"Ak47","Coin":40}""";

    /// <summary>Opens the scene, waits for the menu's start button and presses PLAY; <paramref name="gun"/> is the gun in hand.</summary>
    public MainGame(IAudioBackend? audio = null, string gun = "Ak47")
    {
        string data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "data.json"), Progress.Replace("\"Ak47\"", $"\"{gun}\"", StringComparison.Ordinal));
        World = ContentWorld.Create(data, audio);
        World.Scenes.LoadNow(GameContent.GameplayScene);

        // The start button grows in a second after the menu opens.
        World.Play(80);
        Tap.On(World, "PlayButton");
    }

    /// <summary>The world.</summary>
    public World World { get; }

    /// <summary>The character's receiver.</summary>
    public static PlayerReciver Character => PlayerController.Instance!.PlayerReciver!;

    /// <summary>A panel by name.</summary>
    public static Node Panel(string name) => PanelCtrl.Instance!.ListPanels.Single(p => p.Name == name);

    /// <summary>The enemies walking now.</summary>
    public static Node[] Enemies() =>
        [.. HolderManager.Instance!.ListHolder.Single(h => h.Name == "EnemiesHolder").Children.Where(c => c.ActiveSelf)];

    /// <summary>The character stands still where it starts until the wave has killed it and the game-over panel shows.</summary>
    public void DieToTheWave()
    {
        Node over = Panel("GameOverPanel");
        for (int i = 0; i < 6000 && !over.ActiveSelf; i++)
        {
            World.Play(1);
        }

        Assert.True(over.ActiveSelf, "the wave never killed the character");
    }

    /// <summary>Plays frames until <paramref name="done"/> holds.</summary>
    public void PlayUntil(Func<bool> done, int limit, string what)
    {
        for (int i = 0; i < limit && !done(); i++)
        {
            World.Play(1);
        }

        Assert.True(done(), what);
    }

    /// <inheritdoc/>
    public void Dispose() => World.Shutdown();
}
