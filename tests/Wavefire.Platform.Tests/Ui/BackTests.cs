/*
 * Checks that a back or shortcut press is queued, shows up after the next step and is gone after
 * the one following, even with time stopped. Back is also visible as a shortcut under its own
 * name.
 */
using Wavefire.Platform.Ui;

namespace Wavefire.Platform.Tests.Ui;

public class BackTests
{
    [Fact]
    public void A_back_request_is_seen_for_exactly_the_next_frame_also_while_paused()
    {
        World world = TestWorld.Create();
        world.Time.TimeScale = 0;

        world.Ui.PressBack();
        Assert.False(world.Ui.BackPressed);
        world.Steps(1);
        Assert.True(world.Ui.BackPressed);
        Assert.True(world.Ui.ShortcutPressed(UiSystem.BackShortcut));
        world.Steps(1);
        Assert.False(world.Ui.BackPressed);
        Assert.False(world.Ui.ShortcutPressed(UiSystem.BackShortcut));
    }

    [Fact]
    public void A_shortcut_is_seen_for_exactly_the_next_frame_and_only_under_its_own_name()
    {
        World world = TestWorld.Create();
        world.Ui.PressShortcut("Reload");
        // Pressing twice before a step must not stretch the request over two frames.
        world.Ui.PressShortcut("Reload");
        Assert.False(world.Ui.ShortcutPressed("Reload"));

        world.Steps(1);
        Assert.True(world.Ui.ShortcutPressed("Reload"));
        // Names are compared with regard to case.
        Assert.False(world.Ui.ShortcutPressed("reload"));
        Assert.False(world.Ui.BackPressed);

        world.Steps(1);
        Assert.False(world.Ui.ShortcutPressed("Reload"));
    }
}
