/*
 * Follows sources from start to silence, comparing IsPlaying with the voices listed in the
 * recording backend. Each test builds its own AudioFixture and, where time must pass, steps the
 * world by hand in frames of 0.02 s, so the one-second clip lasts 50 frames.
 */
using Wavefire.Platform.Audio;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Audio;

public sealed class AudioSourceTests
{
    [Fact]
    public void A_source_plays_on_activation_and_falls_silent_when_its_ancestor_is_deactivated()
    {
        var f = new AudioFixture();
        var holder = new Node(f.World, "SoundHolder");
        // Starts inactive so the clip is in place before activation, which alone must start it:
        // Play is not called here.
        Node sound = holder.AddChild("Shot", active: false);
        AudioSource source = f.Source(sound);

        sound.SetActive(true);
        Assert.True(source.IsPlaying);
        Assert.Single(f.Backend.Sounding);

        holder.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Empty(f.Backend.Sounding);
        Assert.Equal(0, f.World.Audio.VoiceCount);
    }

    [Fact]
    public void Clips_end_after_their_length_in_real_time_even_while_paused()
    {
        var f = new AudioFixture();
        var node = new Node(f.World, "Shot", active: false);
        AudioSource source = f.Source(node);
        // With game time stopped, the clip can only end if its length is counted in unscaled time.
        f.World.Time.TimeScale = 0f;
        node.SetActive(true);

        // 49 frames make 0.98 s, just short of the clip's end; the next one reaches it.
        f.World.StepFrames(49, 0.02);
        Assert.True(source.IsPlaying);

        f.World.StepFrame(0.02);
        Assert.False(source.IsPlaying);
        Assert.Empty(f.Backend.Sounding);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_until_stopped()
    {
        var f = new AudioFixture();
        var node = new Node(f.World, "Music", active: false);
        AudioSource source = f.Source(node, "Music");
        source.Loop = true;
        node.SetActive(true);

        // Four seconds, four times the clip's length.
        f.World.StepFrames(200, 0.02);
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(f.Backend.Sounding);
    }

    [Fact]
    public void One_shots_overlap_and_the_mixer_sets_every_voice_volume()
    {
        var f = new AudioFixture();
        AudioSource source = f.Source(new Node(f.World, "Spawner"));
        source.Volume = 0.5f;
        source.Play();
        source.PlayOneShot(f.Clip);
        source.PlayOneShot(f.Clip, 0.5f);
        Assert.Equal(3, f.World.Audio.VoiceCount);

        f.World.Audio.Mixer.SetFloat("SoundEffect", -20f);
        // The new mixer level is checked on voices already sounding, after one frame.
        f.World.StepFrame(0.02);

        // At -20 dB the group gain is 0.1, so Play and the plain one-shot sound at 0.5 × 0.1 =
        // 0.05 and the last at 0.5 × 0.5 × 0.1 = 0.025. Sorting makes voice order irrelevant.
        Assert.Equal([0.05f, 0.05f, 0.025f], f.Backend.Sounding.Values.Order().Reverse().Select(v => MathF.Round(v, 5)));
        // Three voices share one load of the clip.
        Assert.Single(f.Backend.Loaded);
    }

    [Fact]
    public void An_inactive_source_ignores_play_requests()
    {
        var f = new AudioFixture();
        AudioSource source = f.Source(new Node(f.World, "Shot", active: false));

        source.Play();
        source.PlayOneShot(f.Clip);

        Assert.False(source.IsPlaying);
        Assert.Empty(f.Backend.Sounding);
    }

    [Fact]
    public void A_disabled_source_stops_and_a_destroyed_one_releases_its_voices()
    {
        var f = new AudioFixture();
        var node = new Node(f.World, "Shot");
        AudioSource source = f.Source(node);
        source.Play();

        source.Enabled = false;
        Assert.False(source.IsPlaying);

        source.Enabled = true;
        // Enabling starts the sound again without a call to Play.
        Assert.True(source.IsPlaying);

        f.World.Destroy(node);
        f.World.StepFrame(0.02);
        Assert.Empty(f.Backend.Sounding);
    }
}
