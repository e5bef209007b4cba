/*
 * Checks the enemy counter's text and its bar against the numbers in LevelManager. The constructor
 * builds both in one world and starts the bar at 1. Each test sets the wave's size, the enemies
 * still to spawn and those alive, then runs steps and compares. The text is exact after one step,
 * while the bar approaches its target gradually.
 */
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Game.Tests.Hud;

public sealed class EnemyCounterTests : IDisposable
{
    private readonly HudFixture _f = new();
    private readonly LevelManager _levels;
    private readonly NumberofEnemySlider _counter;

    public EnemyCounterTests()
    {
        LevelManager levels = null!;
        NumberofEnemySlider counter = null!;
        _f.World.Build(() =>
        {
            levels = new Node(_f.World, "LevelManager").AddComponent<LevelManager>();
            var node = new Node(_f.World, "EnemyCounter");
            node.AddComponent<RectTransform>();
            node.AddComponent<Slider>().Value = 1f;
            node.AddChild("Count").AddComponent<Text>();
            counter = node.AddComponent<NumberofEnemySlider>();
        });
        (_levels, _counter) = (levels, counter);
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_wave_of_20_with_5_to_spawn_and_6_alive_reads_11_of_20_and_its_bar_settles_at_055()
    {
        (_levels.NumberofAllCE, _levels.NumberofPreCE, _levels.NumberofAliveCE) = (20f, 5f, 6f);
        _f.World.Steps(1);
        Assert.Equal("11/20", _counter.thisText!.Value);
        float first = _counter.Slider!.Value;
        // The target is (5 + 6) / 20 = 0.55. After one step the bar must have left 1 without
        // jumping to the target.
        Assert.InRange(first, 0.56f, 0.9999f);

        _f.World.Steps(10);
        Assert.InRange(_counter.Slider.Value, 0.551f, first - 0.01f);

        _f.World.Steps(400);
        Assert.Equal(0.55f, _counter.Slider.Value, 3);
    }

    [Theory]
    [InlineData(25, 0.26f)]
    [InlineData(50, 0.59f)]
    [InlineData(100, 0.91f)]
    public void The_bar_glides_to_a_new_count_as_a_spring_that_takes_a_second_to_cover_most_of_the_way(int steps, float covered)
    {
        (_levels.NumberofAllCE, _levels.NumberofPreCE, _levels.NumberofAliveCE) = (20f, 5f, 6f);

        _f.World.Steps(steps);

        // The way from 1 to 0.55 is 0.45 long, so this is the share already covered. The expected
        // shares fit a critically damped spring, 1 - (1 + 2t) * e^(-2t) with t in seconds: 50
        // steps give t = 1 and about 0.59.
        Assert.Equal(covered, (1f - _counter.Slider!.Value) / 0.45f, 2);
    }

    [Fact]
    public void A_wave_of_size_0_leaves_the_bar_where_it_is()
    {
        // A size of 0 would make the share 0 / 0, which is not a number. The bar must keep this
        // value instead, while the text still reads 0/0.
        _counter.Slider!.Value = 0.3f;
        (_levels.NumberofAllCE, _levels.NumberofPreCE, _levels.NumberofAliveCE) = (0f, 0f, 0f);

        _f.World.Steps(20);

        Assert.Equal(0.3f, _counter.Slider.Value);
        Assert.Equal("0/0", _counter.thisText!.Value);
    }
}
