using System.Text.Json;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Tests;

public sealed class SettingsPanelTests : IDisposable
{
    private readonly World _world = ContentWorld.Create();

    public void Dispose() => _world.Shutdown();

    [Fact]
    public void The_gear_opens_the_panel_and_dragging_the_music_slider_sets_and_saves_the_volume()
    {
        _world.Scenes.LoadNow(GameContent.GameplayScene);
        _world.Steps(3);
        Node panel = _world.FindByName("Interface")!.Find("SettingPanel")!;

        Click(new Vector2(1220, 720 - 60));
        Assert.True(panel.ActiveSelf);

        Vector2 track = Centre(panel.Find("Music")!);
        _world.Ui.PointerDown(0, track);
        _world.Ui.PointerMove(0, track - new Vector2(400, 0));
        _world.Ui.PointerUp(0, track - new Vector2(400, 0));
        _world.Steps(1);

        Assert.Equal(0f, DataManager.Instance!.MusicVolume);
        Assert.True(_world.Audio.Mixer.GetFloat("Music", out float db) && db <= -80f);
        using JsonDocument saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(_world.Storage.Folder, "data.json")));
        Assert.Equal(0f, saved.RootElement.GetProperty("MusicVolume").GetSingle());
    }

    [Fact]
    public void The_settings_sliders_open_at_the_saved_volumes_and_the_mixer_plays_at_them()
    {
        using var game = new SceneFlow("""{"FistCamMove":true,"TutorialLevel":3,"CurrentMap":"Map1","CurrentGunName":"Ak47","Coin":40,"MusicVolume":0.1,"SoundEffectVolume":0.01}""");
        Node panel = game.World.FindByName("Interface")!.Find("SettingPanel")!;

        Slider music = panel.Find("Music")!.GetComponentInChildren<Slider>(includeInactive: true)!;
        Slider effects = panel.Find("Sound")!.GetComponentInChildren<Slider>(includeInactive: true)!;

        Assert.Equal((0.1f, 0.01f), (music.Value, effects.Value));
        Assert.True(game.World.Audio.Mixer.GetFloat("Music", out float musicDb));
        Assert.True(game.World.Audio.Mixer.GetFloat("SoundEffect", out float effectDb));
        Assert.Equal((-20f, -40f), (MathF.Round(musicDb, 3), MathF.Round(effectDb, 3)));
        Assert.Equal((0.1f, 0.01f), (game.Saved("MusicVolume").GetSingle(), game.Saved("SoundEffectVolume").GetSingle()));
    }

    private void Click(Vector2 at)
    {
        _world.Ui.PointerDown(0, at);
        _world.Ui.PointerUp(0, at);
        _world.Steps(1);
    }

    private static Vector2 Centre(Node node)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        node.GetComponent<Wavefire.Platform.Ui.RectTransform>()!.GetWorldCorners(c);
        return new Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
    }
}
