/*
 * Loads the whole gameplay scene and checks that it is wired together: managers, holders, sounds,
 * saved progress and captions. A few steps follow each load so that the scene's components have
 * started before their static instances are read. Every test has a world of its own, and the
 * reload test loads the scene twice in one world to see what survives.
 */
using Wavefire.Game;
using Wavefire.Platform.Runtime;

namespace Wavefire.Content.Tests;

public sealed class GameplaySceneTests : IDisposable
{
    private readonly World _world = ContentWorld.Create();

    public void Dispose() => _world.Shutdown();

    [Fact]
    public void The_gameplay_scene_builds_and_starts_without_a_warning()
    {
        _world.Scenes.LoadNow(GameContent.GameplayScene);
        _world.Steps(5);

        MemoryLogSink log = TestWorld.Log(_world);
        // The character logs that it loaded its data, by design; nothing else may warn.
        Assert.DoesNotContain(log.Of(LogLevel.Warning), m => !m.EndsWith(" LoadSO", StringComparison.Ordinal));
        Assert.Empty(log.Of(LogLevel.Error));
        Assert.NotNull(DataManager.Instance);
        Assert.NotNull(Lsmanager.Instance);
        Assert.NotNull(SoundManager.Instance);
        Assert.NotNull(HolderManager.Instance);
        Assert.Contains(HolderManager.Instance!.ListHolder, h => h.Name == "SoundHolder");
        Assert.Contains(HolderManager.Instance.ListHolder, h => h.Name == "BossesHolder");
        // The spawner must use the very node listed among the holders, not another of the same
        // name.
        Assert.Same(SoundSpawner.Instance!.Holder, HolderManager.Instance.ListHolder.Single(h => h.Name == "SoundHolder"));
    }

    [Fact]
    public void Every_sound_name_has_a_clip_and_the_music_plays_through_the_music_group()
    {
        _world.Scenes.LoadNow(GameContent.GameplayScene);
        _world.Steps(2);
        SoundSpawner sounds = SoundSpawner.Instance!;

        // Reads the names by reflection, so a constant added later is checked without touching
        // this test. GetValue(null) works because the fields are static or constant.
        foreach (System.Reflection.FieldInfo f in typeof(CONSTSoundsName).GetFields())
        {
            string name = (string)f.GetValue(null)!;
            // These two are not looked up as clips. "Music" is also the name of the output group
            // checked below.
            if (name is "Music" or "SoundEffect")
            {
                continue;
            }

            Assert.True(sounds.GetAudioClipbyName(name) != null, $"no clip for the sound name '{name}'");
        }

        var music = _world.FindByName("Music")!.GetComponent<Wavefire.Platform.Audio.AudioSource>()!;
        Assert.True(music.IsPlaying);
        Assert.Equal("Music", music.OutputGroup!.Name);
    }

    [Fact]
    public void A_reload_makes_fresh_managers_that_read_the_saved_progress()
    {
        _world.Scenes.LoadNow(GameContent.GameplayScene);
        _world.Steps(3);
        DataManager first = DataManager.Instance!;
        // A new profile starts with no coins, so the 25 found after the reload can only have come
        // through the save.
        first.IcrGold(25);

        // LoadScene is followed by steps before the new managers are read, and no play runs
        // between the gain and the reload.
        _world.Scenes.LoadScene(GameContent.GameplayScene);
        _world.Steps(3);

        // A different instance proves the balance was read back and not simply kept in memory.
        Assert.NotSame(first, DataManager.Instance);
        Assert.Equal(25, DataManager.Instance!.Coin);
        Assert.Equal(3, DataManager.Instance.ListUpGradeAbleData.Count);
    }

    [Fact]
    public void The_stick_captions_follow_the_device_used_last()
    {
        _world.Scenes.LoadNow(GameContent.GameplayScene);
        _world.Steps(1);
        var caption = _world.FindByName("Interface")!.Find("GameplayPanel/MovingJoystick/Caption")!.GetComponent<Wavefire.Platform.Ui.Text>()!;
        Assert.Equal("MOVE  ·  WASD", caption.Value);

        // Set by hand in place of real gamepad input. One step must be enough for the caption to
        // change.
        _world.Ui.LastDevice = Wavefire.Platform.Ui.InputDevice.Gamepad;
        _world.Steps(1);

        Assert.Equal("MOVE  ·  LEFT STICK", caption.Value);
    }
}
