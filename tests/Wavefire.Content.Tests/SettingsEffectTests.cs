/*
 * Changes the camera distance and damage flash through the settings panel, as a player would, and
 * measures the effect on the running scene. Start opens a SceneFlow with the wanted progress and
 * takes its world; SetDisplay then works the panel by taps. The camera tests compare world points
 * projected to the screen, and the flash test compares the colour an image holds with the colour
 * it draws.
 */
using Wavefire.Content.Scenes;
using Wavefire.Content.Scenes.Tutorial;
using Wavefire.Game;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Tests;

/// <summary>What the DISPLAY page's camera and flash settings do to the shipped scene.</summary>
public sealed class SettingsEffectTests : IDisposable
{
    /// <summary>
    /// The flow supplies the world, so disposing the flow is the only cleanup here.
    /// </summary>
    private SceneFlow? _flow;
    private World? _world;

    public void Dispose() => _flow?.Dispose();

    private World World => _world!;

    private static Node Character => PlayerController.Instance!.Node;

    /// <summary>
    /// A tap changes the zoom by 0.125, so two taps from 1 give 0.75 or 1.25. Nine taps up would
    /// make 2.125, but the setting stops at 1.5.
    /// </summary>
    [Theory]
    [InlineData("Less", 2, 0.75f)]
    [InlineData("More", 2, 1.25f)]
    [InlineData("More", 9, 1.5f)]
    public void The_camera_distance_slides_the_eye_along_its_view_line_and_the_character_stays_where_it_was_on_screen(string button, int taps, float zoom)
    {
        Start(SceneFlow.MainGame);
        Tap.On(World, "PlayButton");
        World.Play(100);
        Camera camera = Camera.Main(World)!;
        // Kept as one fixed world point, so the distances and screen positions before and after
        // the change refer to the same spot.
        Vector3 chest = Chest();
        Vector3 before = camera.WorldToScreenPoint(chest);
        float distance = Vector3.Distance(camera.Node.Position, chest);

        SetDisplay("CameraZoom", button, taps);
        World.Play(1);

        Assert.Equal(zoom, World.Preferences.CameraZoom);
        Assert.Equal(distance * zoom, Vector3.Distance(camera.Node.Position, chest), 1);
        Vector3 after = camera.WorldToScreenPoint(chest);
        Assert.True(Vector2.Distance(new Vector2(before.X, before.Y), new Vector2(after.X, after.Y)) < 12f, $"the character moved on screen from {before} to {after}");
        // The zoom may only slide the camera; a rotation differing from its parent's would mean it
        // had also turned.
        Assert.Equal(camera.Node.Parent!.Rotation, camera.Node.Rotation);
    }

    [Theory]
    [InlineData(0.75f)]
    [InlineData(1.5f)]
    public void A_lesson_that_frames_its_target_still_frames_it_at_the_players_zoom(float zoom)
    {
        // With no progress given, the game begins at the first lesson.
        Start(null);
        StepUntil(() => DataManager.Instance!.FistCamMove && World.Time.TimeScale == 0, 1500, "the first lesson never waited for the first move");
        // Four taps amount to 0.5, which reaches 1.5 exactly going up and is held at 0.75 going
        // down.
        SetDisplay("CameraZoom", zoom < 1f ? "Less" : "More", 4);
        Assert.Equal(zoom, World.Preferences.CameraZoom);

        // The first move ends the lesson's wait; then its pointer shows the pack.
        InputManager.Instance!.MovingJoystick!.SetExternalInput(new Vector2(1f, 0f));
        World.Play(30);
        InputManager.Instance.MovingJoystick.SetExternalInput(Vector2.Zero);
        // The pointer may still be inactive at this point, so it is picked from the world's roots
        // and its follower is searched for with inactive nodes included.
        Node pointer = World.Roots.Single(r => r.Name == "TutorialPoint");
        TutorialPointFollow follow = pointer.GetComponentInChildren<TutorialPointFollow>(includeInactive: true)!;
        StepUntil(() => pointer.ActiveSelf && follow.Obj is { ActiveInHierarchy: true }, 600, "no lesson showed its pointer");

        // Long enough for the follower to glide to the framing.
        World.Play(150);
        LessonFraming framing = pointer.GetComponent<LessonFraming>()!;
        Camera camera = Camera.Main(World)!;
        var screen = new Vector2(World.Screen.Width, World.Screen.Height);
        foreach ((Vector3 feet, Vector2 min, Vector2 max) in new[] { (Character.Position, framing.CharacterMin, framing.CharacterMax), (follow.Obj!.Position, framing.TargetMin, framing.TargetMax) })
        {
            // Both the feet and a point the framing's height above them must fit, so the whole
            // figure is covered and not just its base.
            foreach (float up in new[] { 0f, framing.Height })
            {
                Vector3 p = camera.WorldToScreenPoint(feet + (up * Vector3.UnitY));
                // Pixels are divided by the screen size because the framing's bounds are fractions
                // of the screen: 640 of 1280 is 0.5. The check below allows 0.03 beyond each
                // bound, so a minimum of 0.4 accepts 0.37.
                var at = new Vector2(p.X / screen.X, p.Y / screen.Y);
                Assert.True(at.X >= min.X - 0.03f && at.X <= max.X + 0.03f && at.Y >= min.Y - 0.03f && at.Y <= max.Y + 0.03f, $"{feet} +{up} shows at {at}, outside {min}..{max}");
            }
        }
    }

    [Theory]
    [InlineData("More", 0, 1f)]
    [InlineData("Less", 1, 0.3f)]
    [InlineData("Less", 2, 0f)]
    public void The_damage_flash_of_a_hit_is_drawn_at_the_chosen_strength(string button, int taps, float share)
    {
        Start(SceneFlow.MainGame);
        SetDisplay("DamageFlash", button, taps);
        Tap.On(World, "PlayButton");
        Node holder = TakeDamePanelSpawner.Instance!.Holder!;
        // The test causes no hit itself; it plays until an enemy lands one, for at most 6000
        // frames.
        for (int i = 0; i < 6000 && !holder.Children.Any(f => f.ActiveSelf); i++)
        {
            World.Play(1);
        }

        Node flash = Assert.Single(holder.Children, f => f.ActiveSelf);
        World.Steps(1);
        Image image = flash.GetComponent<Image>()!;
        // A flash already faded to zero would match any share, so its own alpha must still be
        // clear. At 0.5, for example, the low setting has to draw 0.15.
        Assert.True(image.Color.A > 0.4f, "the game's own flash was already faded");
        Assert.Equal(image.Color.A * share, image.DrawColor.A, 3);
    }

    /// <summary>Opens the settings by the gear, taps a DISPLAY row's button <paramref name="taps"/> times and closes them.</summary>
    private void SetDisplay(string row, string button, int taps)
    {
        Tap.On(World, "SettingButton");
        // The panel opens on its audio page, so the display tab has to be tapped before its rows
        // can be.
        Tap.On(World, "DisplayTab");
        Node line = World.FindByName(SettingsPanel.Name)!.Find("Card/DisplayPage/" + row)!;
        for (int i = 0; i < taps; i++)
        {
            Tap.On(World, line.Find(button)!);
        }

        Tap.On(World, "BackButton");
    }

    private void StepUntil(Func<bool> done, int limit, string what)
    {
        for (int i = 0; i < limit && !done(); i++)
        {
            World.Play(1);
        }

        Assert.True(done(), what);
    }

    private static Vector3 Chest() => Character.Position + (Vector3.UnitY * 1.004f);

    private void Start(string? progress)
    {
        _flow = new SceneFlow(progress);
        _world = _flow.World;
    }
}
