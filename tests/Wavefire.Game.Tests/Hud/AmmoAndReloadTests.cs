/*
 * Checks the ammunition counter and the reload display against a character's gun. The HudFixture
 * supplies the world, the labels and a character with a given magazine size, cartridges left and
 * reload time. Each test advances the world so that the widgets read the gun, then compares their
 * text, slider value or button state.
 */
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Game.Tests.Hud;

public sealed class AmmoAndReloadTests : IDisposable
{
    private readonly HudFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(30f, 12f, "12/30")]
    [InlineData(30f, 12.5f, "12.5/30")]
    [InlineData(8f, 8f, "8/8")]
    public void The_ammo_counter_reads_cartridges_left_over_the_magazine_size(float magazine, float left, string text)
    {
        UIBullet counter = _f.Label<UIBullet>();
        _f.Character(magazine, left, 1f);

        _f.World.Steps(1);

        Assert.Equal(text, counter.Text!.Value);
    }

    [Fact]
    public void The_ammo_counter_waits_for_the_character_to_hold_a_gun()
    {
        UIBullet counter = _f.Label<UIBullet>();
        // With no character yet, the counter has to pass these steps without failing and leave its
        // text empty, then pick up the gun that appears later.
        _f.World.Steps(3);
        Assert.Equal(string.Empty, counter.Text!.Value);

        _f.Character(30f, 30f, 1f);
        _f.World.Steps(1);

        Assert.Equal("30/30", counter.Text.Value);
    }

    [Fact]
    public void Half_a_second_into_a_two_second_reload_three_quarters_are_left_and_the_reload_button_is_locked_until_it_ends()
    {
        Shooting gun = _f.Character(30f, 12f, 2f);
        Button button = null!;
        Slider slider = null!;
        UIReload countdown = null!;
        _f.World.Build(() =>
        {
            button = new Node(_f.World, "ReloadButton").AddComponent<Button>();
            slider = _f.ReloadPanel.AddComponent<Slider>();
            ReloadSlider reload = _f.ReloadPanel.AddComponent<ReloadSlider>();
            reload.Slider = slider;
            reload.ReloadButton = button;
            Node label = _f.ReloadPanel.AddChild("Countdown");
            label.AddComponent<Text>();
            countdown = label.AddComponent<UIReload>();
        });
        Assert.True(button.Enabled);

        gun.Reloading();
        // 25 steps of 0.02 seconds are 0.5 seconds, which leaves 1.5 of 2: the slider shows 1.5 /
        // 2 = 0.75 and the label 1.50.
        _f.World.Steps(25);

        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal("1.50", countdown.Text!.Value);
        Assert.False(button.Enabled);

        // Together with the first 25 steps this makes 105 steps or 2.1 seconds, just past the end
        // of the reload, when the magazine is full and the button works again.
        _f.World.Steps(80);

        Assert.False(_f.ReloadPanel.ActiveSelf);
        Assert.Equal(30f, gun.CurrentAmmo);
        Assert.True(button.Enabled);
    }
}
