/*
 * Works the settings panel in the loaded gameplay scene and checks what it shows, stores and does
 * to time and sound. Each test gets its own world from the constructor, over a data folder whose
 * saved progress holds known volumes. Taps, pointer drags, back presses and focus moves go in
 * through the world's interface. Results are read from the rows' text, the preferences, the audio
 * mixer, the recorded sounds and the save file on disk.
 */
using System.Text.Json;
using Wavefire.Content.Scenes;
using Wavefire.Game;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Tests;

/// <summary>The settings panel in the shipped scene, worked by taps, the back key and the pad's focus ring.</summary>
public sealed class SettingsPanelTests : IDisposable
{
    /// <summary>
    /// Handed to the world as its sound output, so a test can look up a playing sound by name and
    /// read its loudness.
    /// </summary>
    private readonly HeardSounds _heard = new();
    private readonly string _data;
    private readonly World _world;

    public SettingsPanelTests()
    {
        _data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_data);
        // The two volumes are starting points the tests rely on: 0.1 for a mixer level of -20 dB,
        // and 0.01 for a value less than one step above zero.
        File.WriteAllText(Path.Combine(_data, "data.json"), """{"FistCamMove":true,"TutorialLevel":3,"CurrentMap":"Map1","CurrentGunName":"Ak47","Coin":40,"MusicVolume":0.1,"SoundEffectVolume":0.01}""");
        _world = ContentWorld.Create(_data, _heard);
        _world.Scenes.LoadNow(GameContent.GameplayScene);
        _world.Play(80);
    }

    public void Dispose() => _world.Shutdown();

    private Node Panel => _world.FindByName("Interface")!.Find(SettingsPanel.Name)!;

    private Node Page(string name) => Panel.Find("Card/" + name)!;

    private PlayerPreferences Prefs => _world.Preferences;

    [Fact]
    public void The_gear_opens_the_audio_page_and_dragging_the_music_slider_sets_and_saves_the_volume()
    {
        Tap.On(_world, "SettingButton");
        Assert.True(Panel.ActiveSelf);
        Assert.True(Page("AudioPage").ActiveSelf);
        Assert.False(Page("DisplayPage").ActiveSelf);

        Vector2 track = Centre(Page("AudioPage").Find("Music/Slider")!);
        _world.Ui.PointerDown(0, track);
        // Dragging 400 pixels left from the middle of the track takes the slider to its low end,
        // hence the exact zero below.
        _world.Ui.PointerMove(0, track - new Vector2(400, 0));
        _world.Ui.PointerUp(0, track - new Vector2(400, 0));
        _world.Steps(1);

        Assert.Equal(0f, DataManager.Instance!.MusicVolume);
        // Zero volume has no finite decibel value, since the logarithm of zero is minus infinity,
        // so silence is accepted as -80 dB or lower.
        Assert.True(_world.Audio.Mixer.GetFloat("Music", out float db) && db <= -80f);
        Assert.Equal(0f, Saved("MusicVolume"));
        Assert.Equal("0%", Value(Page("AudioPage").Find("Music")!));
    }

    [Fact]
    public void The_volume_sliders_open_at_the_saved_volumes_and_their_buttons_step_them_by_a_tenth()
    {
        Tap.On(_world, "SettingButton");
        Node audio = Page("AudioPage");
        Slider music = audio.Find("Music/Slider")!.GetComponent<Slider>()!;
        Slider effects = audio.Find("Sound/Slider")!.GetComponent<Slider>()!;
        Assert.Equal((0.1f, 0.01f), (music.Value, effects.Value));
        // The level is 20 times the base-10 logarithm of the volume, so 0.1 gives -20 dB; rounding
        // absorbs the floating-point error.
        Assert.True(_world.Audio.Mixer.GetFloat("Music", out float musicDb) && MathF.Round(musicDb, 3) == -20f);

        Tap.On(_world, audio.Find("Music/More")!);
        // The effects volume starts at 0.01, so a step of a tenth would take it to -0.09; it must
        // stop at zero.
        Tap.On(_world, audio.Find("Sound/Less")!);
        _world.Steps(1);

        Assert.Equal((0.2f, 0f), (music.Value, effects.Value));
        Assert.Equal((0.2f, 0f), (Saved("MusicVolume"), Saved("SoundEffectVolume")));
        Assert.Equal(("20%", "0%"), (Value(audio.Find("Music")!), Value(audio.Find("Sound")!)));
    }

    [Fact]
    public void The_master_volume_scales_what_the_sound_device_plays_at_once_and_is_a_preference_not_progress()
    {
        Tap.On(_world, "SettingButton");
        // The key identifies this one playing sound, so the later reading shows that the change
        // reached a sound already under way and not just a new one.
        int music = _heard.Playing.Single(v => v.Value == "Music").Key;
        float full = _heard.Loudness[music];
        Assert.True(full > 0f);

        Node master = Page("AudioPage").Find("Master")!;
        // Six steps of a tenth bring the master volume from full to 0.4.
        for (int i = 0; i < 6; i++)
        {
            Tap.On(_world, master.Find("Less")!);
        }

        _world.Steps(1);
        Assert.Equal(0.4f, Prefs.MasterVolume, 3);
        Assert.Equal(full * 0.4f, _heard.Loudness[music], 3);
        Assert.Equal("40%", Value(master));
        Assert.Equal(0.4f, master.Find("Slider")!.GetComponent<Slider>()!.Value, 3);
        using JsonDocument saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(_data, "data.json")));
        Assert.False(saved.RootElement.TryGetProperty("MasterVolume", out _));
    }

    /// <summary>
    /// The choice rows go round: DamageFlash has three values, so one tap back and two taps forward
    /// both land on LOW. CameraZoom stops at its ends instead, which is why twenty taps give 150%
    /// or 75%. One zoom tap makes 1.125, shown rounded as 113%.
    /// </summary>
    [Theory]
    [InlineData("DisplayMode", "More", 1, "BORDERLESS")]
    [InlineData("WindowSize", "More", 1, "1600 x 900")]
    [InlineData("WindowSize", "Less", 1, "1920 x 1080")]
    [InlineData("VSync", "Less", 1, "OFF")]
    [InlineData("FrameCap", "More", 1, "30 FPS")]
    [InlineData("FrameCap", "Less", 2, "120 FPS")]
    [InlineData("CameraShake", "More", 1, "OFF")]
    [InlineData("DamageFlash", "Less", 1, "LOW")]
    [InlineData("DamageFlash", "More", 2, "LOW")]
    [InlineData("CameraZoom", "More", 1, "113%")]
    [InlineData("CameraZoom", "More", 2, "125%")]
    [InlineData("CameraZoom", "More", 20, "150%")]
    [InlineData("CameraZoom", "Less", 20, "75%")]
    public void Each_display_stepper_changes_its_preference_and_shows_the_new_value(string row, string button, int taps, string shown)
    {
        int version = Prefs.Version;
        Tap.On(_world, "SettingButton");
        Tap.On(_world, "DisplayTab");
        Node line = Page("DisplayPage").Find(row)!;
        for (int i = 0; i < taps; i++)
        {
            Tap.On(_world, line.Find(button)!);
        }

        _world.Steps(1);
        Assert.Equal(shown, Value(line));
        Assert.True(Prefs.Version > version);
        // Builds the expected text from the stored preference, so a row that changes only its
        // label fails. The last arm serves CameraZoom, so a newly tested row needs an arm of its
        // own.
        string actual = row switch
        {
            "DisplayMode" => Prefs.DisplayMode == DisplayMode.Borderless ? "BORDERLESS" : "WINDOWED",
            "WindowSize" => Prefs.WindowSize.ToString(),
            "VSync" => Prefs.VSync ? "ON" : "OFF",
            "FrameCap" => Prefs.FrameCap + " FPS",
            "CameraShake" => Prefs.CameraShake ? "ON" : "OFF",
            "DamageFlash" => Prefs.DamageFlash.ToString().ToUpperInvariant(),
            _ => $"{Prefs.CameraZoom * 100f:0}%",
        };
        Assert.Equal(shown, actual);
    }

    [Fact]
    public void Settings_open_from_the_pause_panel_and_the_back_key_closes_them_back_to_it_then_resumes()
    {
        Tap.On(_world, "PlayButton");
        _world.Play(40);
        Tap.On(_world, "PauseButton");
        Assert.Equal(0f, _world.Time.TimeScale);

        Tap.On(_world, "SettingsButton");
        Assert.True(Panel.ActiveSelf);
        Tap.On(_world, "DisplayTab");
        Assert.True(Page("DisplayPage").ActiveSelf);
        Assert.False(Page("AudioPage").ActiveSelf);

        // One back press may close only the settings: the pause panel must still be there and time
        // still stopped. It takes a second press, further down, to resume.
        _world.Ui.PressBack();
        _world.Steps(2);
        Assert.False(Panel.ActiveSelf);
        Assert.True(_world.FindByName("PausePannel") is { ActiveInHierarchy: true });
        Assert.Equal(0f, _world.Time.TimeScale);

        // Opened again, it starts at its first page.
        Tap.On(_world, "SettingsButton");
        Assert.True(Page("AudioPage").ActiveSelf);
        Tap.On(_world, "BackButton");
        Assert.False(Panel.ActiveSelf);

        _world.Ui.PressBack();
        _world.Steps(2);
        Assert.Null(_world.FindByName("PausePannel"));
        Assert.Equal(1f, _world.Time.TimeScale);
    }

    [Fact]
    public void The_gear_in_play_holds_the_fight_while_the_settings_show_and_closing_them_lets_it_go_on()
    {
        Tap.On(_world, "PlayButton");
        _world.Play(40);
        Assert.Equal(1f, _world.Time.TimeScale);

        Tap.On(_world, "SettingButton");
        Assert.Equal(0f, _world.Time.TimeScale);
        // Both ways out, the close button here and the back key below, must set time running
        // again, since the gear stopped it without a pause panel to resume from.
        Tap.On(_world, "CloseButton");
        Assert.False(Panel.ActiveSelf);
        Assert.Equal(1f, _world.Time.TimeScale);

        Tap.On(_world, "SettingButton");
        _world.Ui.PressBack();
        _world.Steps(2);
        Assert.False(Panel.ActiveSelf);
        Assert.Equal(1f, _world.Time.TimeScale);
        // The back press that closed the settings must not also open the pause panel.
        Assert.Null(_world.FindByName("PausePannel"));
    }

    [Theory]
    [InlineData("AudioTab", "AudioPage")]
    [InlineData("DisplayTab", "DisplayPage")]
    [InlineData("ControlsTab", "ControlsPage")]
    public void The_pads_focus_ring_reaches_every_button_of_each_page_and_nothing_under_the_panel(string tab, string page)
    {
        Tap.On(_world, "SettingButton");
        Tap.On(_world, tab);
        Assert.True(Page(page).ActiveSelf);
        // Buttons on the hidden pages are left out, since the focus should not reach them while
        // another page shows.
        Button[] wanted = [.. Panel.GetComponentsInChildren<Button>().Where(b => b.Node.ActiveInHierarchy)];
        Assert.Contains(wanted, b => b.Node.Name == "BackButton");

        // Walk the ring from where the pad's first press puts it, trying every direction from every button found.
        var paths = new Dictionary<Button, List<Vector2>>();
        // A breadth-first search: each button is queued once, when first reached, with the moves
        // that led to it. It ends when no move from any known button finds a new one.
        var queue = new Queue<Button>();
        _world.Ui.MoveFocus(Vector2.Zero);
        Button start = _world.Ui.Focused!;
        paths[start] = [];
        queue.Enqueue(start);
        Vector2[] moves = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];
        while (queue.Count > 0)
        {
            Button from = queue.Dequeue();
            foreach (Vector2 move in moves)
            {
                // Each trial replays the whole path before making its one new move, because the
                // previous trial left the focus elsewhere. This relies on a zero move bringing the
                // focus back to the start. A button stored with right, up is reached by zero,
                // right, up, and then the move under test.
                _world.Ui.MoveFocus(Vector2.Zero);
                paths[from].ForEach(_world.Ui.MoveFocus);
                _world.Ui.MoveFocus(move);
                if (_world.Ui.Focused is { } reached && !paths.ContainsKey(reached))
                {
                    // The path is copied into a new list, so extending it leaves the path of the
                    // button it came from unchanged.
                    paths[reached] = [.. paths[from], move];
                    queue.Enqueue(reached);
                }
            }
        }

        // Names each missed button with its row, such as Music/More, so a failure shows where the
        // ring breaks.
        Assert.Empty(wanted.Where(b => !paths.ContainsKey(b)).Select(b => b.Node.Parent!.Name + "/" + b.Node.Name));
        // The opposite check: the search may not have left the panel for a button beneath it.
        Assert.All(paths.Keys, b => Assert.True(b.Node.IsChildOf(Panel), b.Node.Name + " lies outside the open settings"));
    }

    /// <summary>
    /// Reads the file afresh, so it proves the value was written to disk and not just held in
    /// memory. A missing key throws and fails the test.
    /// </summary>
    private float Saved(string key)
    {
        using JsonDocument saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(_data, "data.json")));
        return saved.RootElement.GetProperty(key).GetSingle();
    }

    private static string Value(Node row) => row.Find("Value")!.GetComponent<Text>()!.Value;

    private static Vector2 Centre(Node node)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        node.GetComponent<RectTransform>()!.GetWorldCorners(c);
        // The midpoint of two diagonally opposite corners is the rectangle's centre, wherever its
        // pivot lies.
        return new Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
    }
}
