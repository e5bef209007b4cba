/*
 * Samples the main menu's animated nodes frame by frame and checks the range and end point of each
 * motion. Tests reach the game through the lazy Game property, usually call ComeBackHome to
 * restart the animations, then collect values with Watch. Where a button is passed to Watch, it
 * must also be pressable on each sampled frame. Because a restart goes through the upgrade panel,
 * these tests depend on that panel's buttons working too.
 */
using System.Globalization;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Tests;

/// <summary>The main menu's motion, watched after the player comes back to it from the upgrades: every piece moves, and every button stays pressable while it does.</summary>
public sealed class MenuMotionTests : IDisposable
{
    // Made on first use: the daily-gift case opens a game of its own, and the game's singletons allow one at a time.
    private SceneFlow? _flow;

    /// <summary>
    /// The first access opens the game and plays its settling frames, so whatever a test reads
    /// first is the menu at rest. If a test never touches this, Dispose has nothing to shut down.
    /// </summary>
    private SceneFlow Game => _flow ??= new SceneFlow(SceneFlow.MainGame);

    public void Dispose() => _flow?.Dispose();

    private Node Home => Game.Panel("MainMenuPannel");

    [Fact]
    public void The_title_opens_from_flat_a_moment_after_the_menu_shows_again()
    {
        Node title = Home.Find("Title")!;
        Assert.Equal(1f, title.LocalScale.Y, 3);

        ComeBackHome();
        // Read straight after the closing tap, with no frame played in between, because the title
        // starts growing from here.
        Assert.Equal(0f, title.LocalScale.Y, 3);
        float[] heights = Watch(60, () => title.LocalScale.Y);

        // A height strictly between the ends shows the title grows gradually; a jump from 0 to 1
        // would pass the other two checks.
        Assert.Contains(heights, h => h > 0.05f && h < 0.95f);
        Assert.Equal(1f, heights[^1], 3);
    }

    [Fact]
    public void The_play_button_breathes_and_stays_pressable_through_every_breath()
    {
        Node holder = Home.Find(Wavefire.Content.Scenes.Menus.MainMenuPanel.PlayHolder)!;
        Button play = holder.Find("PlayButton")!.GetComponent<Button>()!;
        // The holder is what scales, while the button inside it is the one tested for pressing.
        // The upper bound of 1.2001 leaves room for float rounding at 1.2.
        float[] scales = Watch(100, () => holder.LocalScale.X, play);

        Assert.InRange(scales.Min(), 0.99f, 1.05f);
        Assert.InRange(scales.Max(), 1.15f, 1.2001f);

        Game.Tap(play.Node);
        Assert.False(Home.ActiveSelf);
    }

    [Theory]
    [InlineData("ShopButton", -1)]
    [InlineData("UpgradeButton", 1)]
    public void The_side_entries_slide_in_to_their_places_and_can_be_pressed_on_the_way(string name, int side)
    {
        Node button = Home.Find(name)!;
        Node spot = Home.Find(name + "Spot")!;
        Game.World.Play(20);
        Assert.Equal(0f, Vector3.Distance(spot.Position, button.Position), 2);

        ComeBackHome();
        // Multiplying by side makes the distance positive when the button starts on the expected
        // side. With side -1, a button at X 20 and a spot at X 100 give -1 * (20 - 100) = 80;
        // starting on the wrong side gives a negative number and fails.
        float outward = side * (button.Position.X - spot.Position.X);
        Assert.True(outward > 50f, $"{name} does not start outside its place ({outward})");
        float[] gaps = Watch(90, () => Vector3.Distance(button.Position, spot.Position), button.GetComponent<Button>()!);
        Assert.Contains(gaps, g => g > 5f && g < outward - 5f);
        Assert.Equal(0f, gaps[^1], 2);

        // The slide has finished by now, so the menu is reopened to catch the button part-way.
        ComeBackHome();
        Game.World.Play(50);
        Game.Tap(button);
        Assert.False(Home.ActiveSelf, name + " pressed mid-slide did nothing");
    }

    [Fact]
    public void The_free_coins_coin_turns_once_each_time_the_menu_shows()
    {
        Node button = Home.Find("FreeCoinsButton")!;
        Node coin = button.Find("Icon")!;
        ComeBackHome();
        float[] angles = Watch(110, () => Angle(coin.LocalRotation), button.GetComponent<Button>()!);

        Assert.Contains(angles, a => a > 90f && a < 270f);
        // Measures the distance to the nearest full turn, so 359.8 degrees counts as 0.2 away from
        // rest and not as almost a whole turn.
        Assert.InRange(MathF.Min(angles[^1], 360f - angles[^1]), 0f, 0.5f);
    }

    [Fact]
    public void The_pointer_over_the_play_button_bobs_up_to_forty_units_and_back()
    {
        Node pointer = Home.Find("PlayPointer")!;
        ComeBackHome();
        float rest = pointer.Position.Y;
        float[] lifts = Watch(110, () => pointer.Position.Y - rest);

        Assert.InRange(lifts.Min(), -1f, 5f);
        Assert.InRange(lifts.Max(), 35f, PointEffect.Lift + 0.01f);
        // The first 55 samples are skipped so that a low value has to come from the way back down,
        // not from the initial rise.
        Assert.Contains(lifts.Skip(55), l => l < 20f);
    }

    [Fact]
    public void The_daily_gift_button_pulses_while_offered_and_opens_the_gift_when_pressed()
    {
        string yesterday = DateTime.Now.AddHours(-25).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        // MainGame holds a single closing brace, so this replacement appends LastTime as a last
        // property. The case must not touch Game or Home, which would open a second game beside
        // this one.
        using var game = new SceneFlow(SceneFlow.MainGame.Replace("}", ",\"LastTime\":\"" + yesterday + "\"}", StringComparison.Ordinal));
        Node daily = game.Panel("DailyRewardpannel");
        game.StepUntil(() => daily.ActiveSelf, 200, "the daily gift never showed");
        game.World.Play(30);
        // Closing without claiming keeps the gift available, which is what leaves the daily button
        // on the menu.
        game.Tap(daily.Find("CloseButton")!);
        game.World.Play(10);

        Node button = game.Panel("MainMenuPannel").Find("DailyRewardButton")!;
        Assert.True(button.ActiveInHierarchy);
        float[] scales = Watch(game, 60, () => button.LocalScale.X, button.GetComponent<Button>()!);
        Assert.InRange(scales.Min(), 0.69f, 0.8f);
        Assert.InRange(scales.Max(), 0.95f, 1.001f);

        game.Tap(button);
        Assert.True(daily.ActiveSelf);
    }

    /// <summary>Leaves the menu for the upgrades and closes them, so the menu shows anew.</summary>
    private void ComeBackHome()
    {
        Game.Tap(Home.Find("UpgradeButton")!);
        Game.World.Play(5);
        Game.Tap(Game.Panel("UpgradePannel").Find("CloseButton")!);
        Assert.True(Home.ActiveSelf);
    }

    private float[] Watch(int frames, Func<float> value, Button? pressable = null) => Watch(Game, frames, value, pressable);

    /// <summary>Samples <paramref name="value"/> each frame; <paramref name="pressable"/>, when given, must be reachable by the pointer in every one of them.</summary>
    private static float[] Watch(SceneFlow game, int frames, Func<float> value, Button? pressable)
    {
        var samples = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            // The frame is played before sampling, so the first sample is one frame after the call
            // and the last is the state the caller is left with.
            game.World.Play(1);
            samples[i] = value();
            if (pressable != null)
            {
                Assert.True(game.World.Ui.IsPressable(pressable), $"{pressable.Node.Name} could not be pressed at frame {i}");
            }
        }

        return samples;
    }

    /// <summary>The turn about z in degrees, 0 to 360.</summary>
    private static float Angle(Quaternion q)
    {
        // For a turn about z, Z and W are the sine and cosine of half the angle, hence the
        // doubling. Z = -0.7071 and W = 0.7071 give -90, which the next line wraps to 270.
        float a = 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
        return ((a % 360f) + 360f) % 360f;
    }
}
