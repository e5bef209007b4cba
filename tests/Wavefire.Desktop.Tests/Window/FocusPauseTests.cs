/*
 * Drives FocusPause by hand with focus and minimise flags and checks what it does to the world's
 * time scale. The order of Update calls matters, because a window that has never had focus is
 * treated differently from one that lost it. The last test covers the limits of FrameClock.Clamp.
 */
using Wavefire.Desktop.Window;
using Wavefire.Platform;

namespace Wavefire.Desktop.Tests.Window;

public sealed class FocusPauseTests
{
    [Fact]
    public void Losing_focus_pauses_and_regaining_it_restores_the_games_own_scale_and_drops_the_delta()
    {
        var world = new World(new WorldOptions { DataFolder = Path.GetTempPath() });
        var pause = new FocusPause();
        world.Time.TimeScale = 0.5f;
        // This first focused call matters: without it the later loss would count as never having
        // had focus, and nothing would pause.
        Assert.False(pause.Update(focused: true, minimised: false, world.Time));

        pause.Update(focused: false, minimised: false, world.Time);
        Assert.Equal(0f, world.Time.TimeScale);
        world.StepFrame(0.1);
        Assert.Equal(0f, world.Time.DeltaTime);

        // True is returned on the update that ends the pause, telling the caller to drop the
        // delta.
        Assert.True(pause.Update(focused: true, minimised: false, world.Time));
        Assert.Equal(0.5f, world.Time.TimeScale);
        Assert.False(pause.Paused);
    }

    [Fact]
    public void A_game_paused_before_focus_was_lost_stays_paused_after_it_returns()
    {
        var world = new World(new WorldOptions { DataFolder = Path.GetTempPath() });
        var pause = new FocusPause();
        pause.Update(true, false, world.Time);
        // The game's own pause is a scale of 0, so that is what must come back, not 1.
        world.Time.TimeScale = 0f;
        pause.Update(true, true, world.Time);
        pause.Update(true, false, world.Time);
        Assert.Equal(0f, world.Time.TimeScale);
    }

    [Fact]
    public void A_window_that_never_had_focus_is_not_held_paused_but_minimising_always_pauses()
    {
        var world = new World(new WorldOptions { DataFolder = Path.GetTempPath() });
        var pause = new FocusPause();
        pause.Update(focused: false, minimised: false, world.Time);
        Assert.Equal(1f, world.Time.TimeScale);
        pause.Update(focused: false, minimised: true, world.Time);
        Assert.Equal(0f, world.Time.TimeScale);
    }

    /// <summary>
    /// Deltas are held between 0 and 0.1 seconds: a 5-second stall counts as 0.1, and a negative
    /// delta as 0.
    /// </summary>
    [Theory]
    [InlineData(-1.0, 0.0)]
    [InlineData(0.016, 0.016)]
    [InlineData(0.1, 0.1)]
    [InlineData(5.0, 0.1)]
    public void Frame_deltas_are_clamped_so_a_stall_is_not_replayed(double raw, double expected) =>
        Assert.Equal(expected, FrameClock.Clamp(raw), 6);
}
