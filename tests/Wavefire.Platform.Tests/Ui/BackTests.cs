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
        world.Steps(1);
        Assert.False(world.Ui.BackPressed);
    }
}
