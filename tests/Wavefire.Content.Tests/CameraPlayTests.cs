using Wavefire.Game;
using Wavefire.Platform.Rendering;

namespace Wavefire.Content.Tests;

/// <summary>The camera rig in the shipped scene, in play and at the boss reveal.</summary>
public sealed class CameraPlayTests : IDisposable
{
    private World? _world;

    public void Dispose() => _world?.Shutdown();

    private World World => _world!;

    private static Node Rig => CameraManager.Instance!.Node;

    private static CameraFollow Follow => CameraManager.Instance!.CameraFollow!;

    private static Node Character => PlayerController.Instance!.Node;

    private static Node Panel(string name) => PanelCtrl.Instance!.ListPanels.Single(p => p.Name == name);

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0.4f)]
    [InlineData(0f, 1f)]
    [InlineData(0.3f, -1f)]
    public void Firing_anywhere_in_the_arena_settles_the_camera_on_its_firing_place_around_the_character(float x, float z)
    {
        Start("""{"FistCamMove":true,"TutorialLevel":3,"CurrentMap":"Map1","CurrentGunName":"Ak47"}""");
        Tap.On(World, Panel("MainMenuPannel").Find("Play/PlayButton")!);
        InputManager.Instance!.MovingJoystick!.SetExternalInput(new Vector2(x, z));
        World.Play(120);
        InputManager.Instance.MovingJoystick.SetExternalInput(Vector2.Zero);
        Assert.True(new Vector2(Character.Position.X, Character.Position.Z).Length() > 10f, $"the character only got to {Character.Position}");

        InputManager.Instance.Shootingstick!.SetExternalInput(Vector2.Normalize(new Vector2(x, z)));
        World.Play(120);

        // The default pull at full rate and the fire pull at half rate balance about a third of the way to the fire offset.
        Vector3 expected = ((2 * Follow.DefaultCamPOS) + Follow.FireCamPOS) / 3;
        Vector3 offset = Rig.Position - Character.Position;
        Assert.True(Vector3.Distance(expected, offset) < 0.1f, $"the camera sits at {offset} from the character, not {expected}");
    }

    [Fact]
    public void The_boss_reveal_looks_down_on_the_boss_clear_of_its_bar_and_the_banner()
    {
        StartBossLesson();
        Node boss = StepUntilBoss();

        // Long enough for the swing to settle, short of the reveal's three seconds.
        World.Play(75);
        Assert.Same(boss, Follow.Obj);

        Camera camera = Camera.Main(World)!;
        float height = Screen.Y;
        foreach (float up in new[] { 0f, 2.4f })
        {
            Vector3 p = camera.WorldToScreenPoint(boss.Position + (up * Vector3.UnitY));
            Assert.True(p.Z > 0, "the boss is behind the camera");
            Assert.InRange(p.X, Screen.X * 0.25f, Screen.X * 0.75f);

            // Between the boss bar's strip along the bottom and the wave banner under the top edge.
            Assert.InRange(p.Y, height * 0.2f, height * 0.72f);
        }

        // The view looks down at the floor around the boss, not across the arena at a wall.
        float pitch = MathF.Asin(-camera.Node.Forward.Y) * MathUtil.Rad2Deg;
        Assert.InRange(pitch, 25f, 60f);
    }

    private Vector2 Screen => new(World.Screen.Width, World.Screen.Height);

    private void Start(string progress)
    {
        string data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "data.json"), progress);
        _world = ContentWorld.Create(data);
        World.Scenes.LoadNow(GameContent.GameplayScene);
        World.Play(80);
    }

    /// <summary>The tutorial's boss lesson: buy the health upgrade it asks for, then play.</summary>
    private void StartBossLesson()
    {
        Start("""{"FistCamMove":true,"TutorialLevel":2,"CurrentMap":"Map1","CurrentGunName":"Ak47","Coin":100}""");
        Tap.On(World, Panel("MainMenuPannel").Find("UpgradeButton")!);
        Tap.On(World, Panel("UpgradePannel").Find("Card/Health/UpgradeHpButton")!);
        Tap.On(World, Panel("UpgradePannel").Find("CloseButton")!);

        // The lesson shows the play button a second later, and it grows in over another second.
        World.Play(180);
        Tap.On(World, Panel("MainMenuPannel").Find("Play/PlayButton")!);
        Assert.True(Panel("GameplayPanel").ActiveSelf, "play did not start the boss lesson's fight");
    }

    private Node StepUntilBoss()
    {
        for (int i = 0; i < 600 && (Follow.Obj == null || Follow.Obj == Character); i++)
        {
            World.Play(1);
        }

        Assert.True(Follow.Obj != null && Follow.Obj != Character, "the camera never turned to a boss");
        return Follow.Obj!;
    }
}
