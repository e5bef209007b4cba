using Wavefire.Platform.Runtime;

namespace Wavefire.Platform.Tests.Runtime;

public sealed class PlayerPreferencesTests
{
    [Theory]
    [InlineData(1280, 720, 1, "1600 x 900")]
    [InlineData(1920, 1080, 1, "2560 x 1440")]
    [InlineData(2560, 1440, 1, "1280 x 720")]
    [InlineData(1280, 720, -1, "2560 x 1440")]
    [InlineData(1000, 700, 1, "1280 x 720")]
    [InlineData(1000, 700, -1, "2560 x 1440")]
    [InlineData(1700, 950, -1, "1600 x 900")]
    [InlineData(3000, 2000, 1, "1280 x 720")]
    public void Window_sizes_step_through_the_standard_ones_and_the_desktops_and_a_dragged_size_steps_to_its_neighbour(int width, int height, int direction, string next)
    {
        var preferences = new PlayerPreferences { WindowSize = new WindowSize(width, height) };
        preferences.OfferDesktopSize(new WindowSize(2560, 1440));
        preferences.OfferDesktopSize(new WindowSize(1920, 1080));

        Assert.Equal(next, preferences.StepSize(direction).ToString());
        Assert.Equal(4, preferences.SizeChoices.Count);
    }

    [Theory]
    [InlineData(75, 60)]
    [InlineData(135, 144)]
    [InlineData(5, 30)]
    [InlineData(-1, 0)]
    [InlineData(1000, 144)]
    public void A_frame_cap_that_is_not_offered_takes_the_nearest_that_is(int asked, int cap)
    {
        Assert.Equal(cap, new PlayerPreferences { FrameCap = asked }.FrameCap);
    }

    [Fact]
    public void Only_a_real_change_counts_as_one_and_values_stay_in_their_ranges()
    {
        var preferences = new PlayerPreferences();
        int version = preferences.Version;
        preferences.CameraZoom = 1f;
        preferences.VSync = true;
        preferences.MasterVolume = 1f;
        Assert.Equal(version, preferences.Version);

        preferences.CameraZoom = 9f;
        preferences.MasterVolume = float.NaN;
        preferences.ZoomOut(-100f);
        preferences.DamageFlash = (FlashStrength)7;

        Assert.Equal((PlayerPreferences.MinZoom, 1f, FlashStrength.Full), (preferences.CameraZoom, preferences.MasterVolume, preferences.DamageFlash));
        Assert.Equal(version + 2, preferences.Version);
        Assert.Equal(0f, new PlayerPreferences { DamageFlash = FlashStrength.Off }.FlashScale);
    }
}
