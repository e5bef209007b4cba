/*
 * Checks pooled sound playback and the volume settings against real WAV files and a saved store in
 * a fixture folder. The spawner tests build a SoundSpawner inside World.Build, spawn sounds by
 * clip name and step the world to see when instances return to the pool. The volume tests start
 * the store, build a SoundManager with two sliders and compare slider, mixer and store. Timing
 * rests on steps of 0.02 seconds measured against clips of 0.3 and 1 second.
 */
using Wavefire.Game;
using Wavefire.Game.Tests.Data;
using Wavefire.Platform.Audio;
using Wavefire.Platform.Ui;

namespace Wavefire.Game.Tests.Sound;

public sealed class SoundTests : IDisposable
{
    /// <summary>
    /// The callback fills the fixture's folder with silent mono clips whose length comes from the
    /// sample count: 0.3 seconds at 22050 samples per second is 6615 samples. Coin is written
    /// before Boom, so the order Boom, Coin expected later does not come from the order of writing.
    /// </summary>
    private readonly StoreFixture _f = new(r =>
    {
        Directory.CreateDirectory(Path.Combine(r, "Sounds"));
        foreach ((string name, float seconds) in new[] { ("Coin", 0.3f), ("Boom", 1f) })
        {
            var clip = new AudioClip(name, new float[(int)(22050 * seconds)], 1, 22050);
            File.WriteAllBytes(Path.Combine(r, "Sounds", name + ".wav"), clip.ToWav());
        }
    });

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Templates_are_built_from_the_clips_and_an_instance_goes_back_after_its_clip_length()
    {
        SoundSpawner pool = BuildSpawner();

        Assert.Equal(["Boom", "Coin"], pool.prefabs.Select(p => p.Name));
        Assert.All(pool.prefabs, p => Assert.False(p.ActiveSelf));
        Node coin = pool.Spawn("Coin", Vector3.Zero, Quaternion.Identity)!;
        Assert.True(coin.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Same(pool.EffectMixer, coin.GetComponent<AudioSource>()!.OutputGroup);

        // Fifteen steps are 0.30 seconds, exactly the clip's length, and the sound is still out;
        // by 0.34 seconds it has gone back.
        _f.World.Steps(15);
        Assert.True(coin.ActiveSelf);
        _f.World.Steps(2);
        Assert.False(coin.ActiveSelf);
        // The returned node itself is handed out again, not a fresh copy.
        Assert.Same(coin, pool.Spawn("Coin", Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void Nothing_goes_back_while_paused_and_two_quick_spawns_play_side_by_side()
    {
        SoundSpawner pool = BuildSpawner();
        Node a = pool.Spawn("Coin", Vector3.Zero, Quaternion.Identity)!;
        Node b = pool.Spawn("Coin", Vector3.Zero, Quaternion.Identity)!;
        // The first coin is still playing, so the second spawn has to use another node.
        Assert.NotSame(a, b);

        _f.World.Time.TimeScale = 0;
        // These frames cover 4 seconds of unscaled time, far beyond the 0.3 second clip, so a
        // return timed by the real clock would show here.
        _f.World.StepFrames(200, 0.02);
        Assert.True(a.ActiveSelf);

        _f.World.Time.TimeScale = 1;
        _f.World.Steps(20);
        Assert.False(a.ActiveSelf);
    }

    [Fact]
    public void Switching_the_holder_off_silences_its_sounds_for_good_and_nothing_waits_there_to_play_when_it_is_switched_on()
    {
        SoundSpawner pool = BuildSpawner();
        Node boom = pool.Spawn("Boom", Vector3.Zero, Quaternion.Identity)!;
        _f.World.Steps(10);

        pool.Holder!.SetActive(false);
        Assert.False(boom.GetComponent<AudioSource>()!.IsPlaying);
        // With the holder off, a spawn is refused with null, so no coin can be waiting when the
        // holder comes back on.
        Assert.Null(pool.Spawn("Coin", Vector3.Zero, Quaternion.Identity));
        _f.World.Steps(10);
        pool.Holder.SetActive(true);

        Assert.DoesNotContain(pool.Holder.Children, c => c.ActiveInHierarchy);
        Assert.Contains(boom, pool.PoolObjs);
        Node again = pool.Spawn("Boom", Vector3.Zero, Quaternion.Identity)!;
        Assert.Same(boom, again);
        // The 45 steps are 0.9 seconds, just short of the 1 second clip. A return left over from
        // the first play, 20 steps old by now, would fall due after 30 more and cut this one
        // short.
        _f.World.Steps(45);
        Assert.True(again.ActiveSelf, "the reused sound lost part of its clip");
    }

    /// <summary>
    /// The level is 20 times the base-ten logarithm of the slider value, so 0.1 gives -20 and 0.01
    /// gives -40. Zero has no finite logarithm and maps to the mixer's silence level.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0.01f, -40f)]
    [InlineData(0f, AudioMixer.SilenceDecibels)]
    public void Slider_values_set_the_mixer_in_decibels_and_the_store(float value, float decibels)
    {
        _f.Start();
        SoundManager manager = null!;
        _f.World.Build(() =>
        {
            var node = new Node(_f.World, "SoundManager");
            manager = node.AddComponent<SoundManager>();
            manager.ThisAudioMixer = _f.World.Audio.Mixer;
            manager.MusicVolume = node.AddChild("Music").AddComponent<Slider>();
            manager.SoundEffectVolume = node.AddChild("Effects").AddComponent<Slider>();
        });
        // By the end of these steps the sliders hold the stored volumes, so the value under test
        // is set afterwards and is not overwritten.
        _f.World.Steps(2);

        manager.MusicVolume!.Value = value;
        manager.SettingMusicVolume();

        Assert.True(_f.World.Audio.Mixer.GetFloat("Music", out float db));
        Assert.Equal(decibels, db, 3);
        Assert.Equal(value, _f.Store.MusicVolume);
        // Both sides are reduced to 0 or 1: the group's gain must be zero for a slider at zero and
        // above zero otherwise.
        Assert.Equal(value == 0 ? 0 : 1, _f.World.Audio.Mixer.FindGroup("Music")!.Gain > 0 ? 1 : 0);
    }

    [Fact]
    public void The_sliders_start_at_the_saved_volumes_and_set_the_mixer_from_them()
    {
        Directory.CreateDirectory(_f.World.Storage.Folder);
        // The save is written before Start so that the store can come up with these values.
        File.WriteAllText(_f.SavePath, """{"MusicVolume":0.1,"SoundEffectVolume":0.01}""");
        _f.Start();
        SoundManager manager = BuildManager();

        _f.World.Steps(2);

        Assert.Equal((0.1f, 0.01f), (manager.MusicVolume!.Value, manager.SoundEffectVolume!.Value));
        Assert.True(_f.World.Audio.Mixer.GetFloat("Music", out float music));
        Assert.True(_f.World.Audio.Mixer.GetFloat("SoundEffect", out float effects));
        Assert.Equal((-20f, -40f), (MathF.Round(music, 3), MathF.Round(effects, 3)));
        Assert.Equal((0.1f, 0.01f), (_f.Store.MusicVolume, _f.Store.SoundEffectVolume));
    }

    [Fact]
    public void Clips_set_in_the_editor_are_the_only_templates_and_the_sounds_folder_is_left_unread()
    {
        var own = new AudioClip("Chime", new float[2205], 1, 22050);
        SoundSpawner pool = null!;
        _f.World.Build(() =>
        {
            var root = new Node(_f.World, "SoundSpawner");
            pool = root.AddComponent<SoundSpawner>();
            // The component has already been added here, yet these clips are the ones used, so the
            // templates must be built after this assignment.
            pool.ListAudioClips = [own];
            pool.Holder = new Node(_f.World, "SoundHolder");
        });

        Assert.Equal([own], pool.ListAudioClips);
        Assert.Equal(["Chime"], pool.prefabs.Select(p => p.Name));
        // Coin.wav does exist in the Sounds folder, so null shows that the folder was not used.
        Assert.Null(pool.Spawn("Coin", Vector3.Zero, Quaternion.Identity));
        Assert.Same(own, pool.Spawn("Chime", Vector3.Zero, Quaternion.Identity)!.GetComponent<AudioSource>()!.Clip);
    }

    /// <summary>
    /// Expects the store to be started already, and leaves stepping to the caller, who must step
    /// before reading the sliders.
    /// </summary>
    private SoundManager BuildManager()
    {
        SoundManager manager = null!;
        _f.World.Build(() =>
        {
            var node = new Node(_f.World, "SoundManager");
            manager = node.AddComponent<SoundManager>();
            manager.ThisAudioMixer = _f.World.Audio.Mixer;
            manager.MusicVolume = node.AddChild("Music").AddComponent<Slider>();
            manager.SoundEffectVolume = node.AddChild("Effects").AddComponent<Slider>();
        });
        return manager;
    }

    /// <summary>
    /// Leaves ListAudioClips unset, so the templates come from the Sounds folder; setting the list
    /// would replace them.
    /// </summary>
    private SoundSpawner BuildSpawner()
    {
        SoundSpawner pool = null!;
        _f.World.Build(() =>
        {
            var root = new Node(_f.World, "SoundSpawner");
            root.AddChild("Prefabs");
            pool = root.AddComponent<SoundSpawner>();
            pool.EffectMixer = _f.World.Audio.Mixer.FindGroup("SoundEffect");
            pool.Holder = new Node(_f.World, "SoundHolder");
        });
        return pool;
    }
}
