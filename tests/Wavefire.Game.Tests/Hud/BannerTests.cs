/*
 * Checks the banners that open and close by scaling their height: the wave banner, the level tag
 * and the start button. The Banner method builds one hidden, a test activates its node to start
 * the animation, and Height reads the vertical scale after a number of steps of 0.02 seconds. A
 * height of 0 is collapsed and 1 is fully open. The tests also cover hiding in mid-animation,
 * pausing through the time scale and the text of the wave banner.
 */
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Game.Tests.Hud;

public sealed class BannerTests : IDisposable
{
    private readonly HudFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>A collapsed, hidden banner with a label below it and the performer <typeparamref name="T"/>.</summary>
    private T Banner<T>(Vector3 scale)
        where T : MyBehaviour, new()
    {
        T banner = null!;
        _f.World.Build(() =>
        {
            // The node starts inactive, so the animation begins only when the test activates it
            // and steps can be counted from there.
            var node = new Node(_f.World, typeof(T).Name, active: false) { LocalScale = scale };
            node.AddComponent<RectTransform>();
            node.AddChild("Text").AddComponent<Text>();
            banner = node.AddComponent<T>();
        });
        return banner;
    }

    private static float Height(MyBehaviour b) => b.Node.LocalScale.Y;

    [Fact]
    public void A_wave_is_announced_by_its_name_followed_by_Started_and_then_Survived_once_a_wave_runs()
    {
        LevelManager levels = null!;
        _f.World.Build(() => levels = new Node(_f.World, "LevelManager").AddComponent<LevelManager>());
        waveTagPerform tag = Banner<waveTagPerform>(new Vector3(1f, 0f, 1f));
        tag.Node.SetActive(true);
        var wave = new Node(_f.World, "Wave 3");

        tag.StartRoutine(tag.StartWavePerform(wave.Name));
        // The announcement waits for the level manager to name a running wave. Until CrLevelname
        // is set, the text stays empty however many steps pass.
        _f.World.Steps(3);
        Assert.Equal(string.Empty, tag.Thistext!.Value);

        levels.CrLevelname = wave.Name;
        _f.World.Steps(1);
        Assert.Equal("Wave 3 Started", tag.Thistext.Value);

        tag.StartRoutine(tag.ENdWavePerform(wave.Name));
        _f.World.Steps(1);
        Assert.Equal("Wave 3 Survived", tag.Thistext.Value);
    }

    [Fact]
    public void The_wave_banner_grows_stays_a_second_then_shrinks_and_hides()
    {
        waveTagPerform tag = Banner<waveTagPerform>(new Vector3(1f, 0f, 1f));
        tag.Node.SetActive(true);

        _f.World.Steps(20);
        Assert.Equal(1f, Height(tag));

        // Step 65 is 1.3 seconds in: growth and the one-second stay are over, but the shrink is
        // not, so the height lies strictly between 0 and 1.
        _f.World.Steps(45);
        Assert.InRange(Height(tag), 0.01f, 0.99f);
        Assert.True(tag.Node.ActiveSelf);

        _f.World.Steps(35);
        Assert.False(tag.Node.ActiveSelf);
        Assert.Equal(0f, Height(tag));
    }

    [Fact]
    public void A_wave_banner_shown_again_while_it_shrinks_waits_for_the_shrink_then_grows_again()
    {
        waveTagPerform tag = Banner<waveTagPerform>(new Vector3(1f, 0f, 1f));
        tag.Node.SetActive(true);
        _f.World.Steps(65);
        float shrinking = Height(tag);
        Assert.InRange(shrinking, 0.01f, 0.99f);

        // Hiding and showing without a step in between interrupts the shrink. The next step must
        // carry it on downward, not jump to 0 or start growing.
        tag.Node.SetActive(false);
        tag.Node.SetActive(true);
        _f.World.Steps(1);
        Assert.True(Height(tag) < shrinking);

        _f.World.Steps(30);
        Assert.Equal(1f, Height(tag));
        Assert.True(tag.Node.ActiveSelf);
    }

    [Fact]
    public void The_level_tag_grows_when_shown_and_collapses_at_once_when_hidden()
    {
        LevelTagPerform tag = Banner<LevelTagPerform>(new Vector3(1f, 0f, 1f));
        tag.Node.SetActive(true);
        _f.World.Steps(20);
        Assert.Equal(1f, Height(tag));

        // Hidden halfway through its next growth: it must still grow in fully when shown again.
        tag.Node.SetActive(false);
        // No step has run since the node was hidden, so the collapse happens in the deactivation
        // itself.
        Assert.Equal(new Vector3(1f, 0f, 1f), tag.Node.LocalScale);
        tag.Node.SetActive(true);
        _f.World.Steps(5);
        tag.Node.SetActive(false);
        _f.World.Steps(20);
        Assert.Equal(0f, Height(tag));

        tag.Node.SetActive(true);
        _f.World.Steps(20);
        Assert.Equal(1f, Height(tag));
    }

    [Fact]
    public void The_start_button_appears_collapsed_and_grows_in_after_a_second()
    {
        StartButtonPerform button = Banner<StartButtonPerform>(Vector3.One);
        button.Node.SetActive(true);
        // The button was built at full size. Activation alone, before any step, sets the height to
        // 0 and widens the other two axes to 1.1.
        Assert.Equal(new Vector3(1.1f, 0f, 1.1f), button.Node.LocalScale);

        // 0.9 seconds in, the button is still in its one-second wait. The 30 steps that follow
        // reach 1.5 seconds, enough for the wait and the growth.
        _f.World.Steps(45);
        Assert.Equal(0f, Height(button));

        _f.World.Steps(30);
        Assert.Equal(new Vector3(1.1f, 1f, 1.1f), button.Node.LocalScale);
    }

    [Theory]
    [InlineData("wave")]
    [InlineData("level")]
    [InlineData("start")]
    public void Paused_banners_stand_still(string kind)
    {
        MyBehaviour banner = kind switch
        {
            "wave" => Banner<waveTagPerform>(new Vector3(1f, 0f, 1f)),
            "level" => Banner<LevelTagPerform>(new Vector3(1f, 0f, 1f)),
            _ => Banner<StartButtonPerform>(Vector3.One),
        };
        banner.Node.SetActive(true);
        // The start button is paused at 0.6 seconds, inside its wait and still at height 0. The
        // other two are paused at 0.1 seconds, in the middle of their growth.
        _f.World.Steps(kind == "start" ? 30 : 5);
        float before = Height(banner);

        _f.World.Time.TimeScale = 0f;
        // Four seconds would be enough for a wave banner to grow, stay, shrink and hide, so an
        // unchanged height shows that its waits and its movement both follow the time scale.
        _f.World.Steps(200);
        Assert.Equal(before, Height(banner));
        Assert.True(banner.Node.ActiveSelf);

        _f.World.Time.TimeScale = 1f;
        // The wave banner reaches 20 steps in all, fully grown and still in its one-second stay.
        // The start button reaches 90 steps, or 1.8 seconds.
        _f.World.Steps(kind == "start" ? 60 : 15);
        Assert.Equal(1f, Height(banner));
    }
}
