/*
 * Checks what the tutorial's pointer brings into view, by projecting world positions to the screen
 * and testing them against the HUD. Each test calls Start with the save it needs before it touches
 * World; an empty save leads into the first lesson, while the other save goes to the menu.
 * StepUntil waits for a moment in the lesson, and InClearView then judges single points against
 * the screen's edges and the rectangles from ScreenRect.
 */
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Tests;

/// <summary>The tutorial's hints in the shipped scene: what they say, where they sit, and the arrows that point at what they teach.</summary>
public sealed class TutorialHintTests : IDisposable
{
    /// <summary>
    /// Null until Start runs, which is why Dispose allows for a test that failed before then.
    /// </summary>
    private World? _world;

    public void Dispose() => _world?.Shutdown();

    private World World => _world!;

    private static Node Hint(int index) => TutorialUI.Instance!.ListPanels[index];

    private void Start(string progress)
    {
        string data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "data.json"), progress);
        _world = ContentWorld.Create(data);
        _world.Scenes.LoadNow(GameContent.GameplayScene);
        _world.Play(80);
    }

    private void StepUntil(Func<bool> done, int limit, string what)
    {
        // The condition is tested before each step and once more at the end, so it must still hold
        // when asked again and must change nothing itself.
        for (int i = 0; i < limit && !done(); i++)
        {
            World.Play(1);
        }

        Assert.True(done(), what);
    }

    private static (Vector2 Min, Vector2 Max) ScreenRect(Node node)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        node.GetComponent<RectTransform>()!.GetWorldCorners(c);
        // Corners 0 and 2 lie diagonally opposite, which is enough for an upright rectangle.
        return (new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
    }

    /// <summary>Where <paramref name="point"/> shows, in pixels from the bottom left, and whether it lies on screen clear of the HUD pills.</summary>
    private bool InClearView(Vector3 point)
    {
        Vector3 s = Platform.Rendering.Camera.Main(World)!.WorldToScreenPoint(point);
        // A Z above 0 means the point lies in front of the camera; one behind it could still
        // project to X and Y values within the screen.
        bool onScreen = s.Z > 0 && s.X > 0 && s.X < World.Screen.Width && s.Y > 0 && s.Y < World.Screen.Height;
        foreach (string pill in new[] { "EnemyCounter", "AmmoCounter" })
        {
            (Vector2 min, Vector2 max) = ScreenRect(World.FindByName(pill)!);
            // The edges belong to the pill, so a point exactly on its border counts as covered.
            if (s.X >= min.X && s.X <= max.X && s.Y >= min.Y && s.Y <= max.Y)
            {
                return false;
            }
        }

        return onScreen;
    }

    [Fact]
    public void The_first_lessons_pack_shows_on_screen_clear_of_the_hud_and_the_arrow_is_drawn_over_scenery()
    {
        Start("{}");
        // The lesson stops time while it asks for the first move, so a time scale of 0 with hint 0
        // showing marks the moment to push the stick.
        StepUntil(() => World.Time.TimeScale == 0 && Hint(0).ActiveSelf, 1500, "the lesson never paused for the first move");
        InputManager.Instance!.MovingJoystick!.SetExternalInput(new Vector2(0f, 1f));
        World.Play(3);
        InputManager.Instance.MovingJoystick.SetExternalInput(Vector2.Zero);
        Node pointer = TutorialUI.Instance!.TutorialPoint!;
        StepUntil(() => pointer.ActiveSelf, 200, "the lesson never pointed at its pack");
        // Gives the view time to settle before positions are judged.
        World.Play(60);

        Node pack = pointer.GetComponentInChildren<TutorialPointFollow>()!.Obj!;
        Assert.True(InClearView(pack.Position), $"the pack at {pack.Position} is out of view or under the HUD");
        Assert.True(InClearView(PlayerController.Instance!.Node.Position), "the character left the view");
        Assert.All(pointer.GetComponentsInChildren<Platform.Rendering.SpriteRenderer>(), s => Assert.True(s.OnTop));
    }

    [Fact]
    public void The_camera_shows_an_enemy_the_pointer_points_at_twenty_units_beside_the_character()
    {
        Start("""{"FistCamMove":true,"TutorialLevel":3,"CurrentMap":"Map1","CurrentGunName":"Ak47"}""");
        Tap.On(World, "PlayButton");
        World.Play(10);
        Node character = PlayerController.Instance!.Node;
        Node enemy = EnemiesSpawner.Instance!.Spawn("Enemies01", character.Position + new Vector3(20, 0, 0), Quaternion.Identity)!;
        // Twenty units to the side is out of view at first, so seeing the enemy later is the
        // pointer's doing.
        Assert.False(InClearView(enemy.Position), "the enemy is in view without the pointer");

        // As the first lesson does: it shows the pointer, aims it at its enemy and waits half a second.
        TutorialUI.Instance!.ActiveTutorialPoint();
        TutorialUI.Instance.SetCollorTutorialPoint(enemy, new Platform.Rendering.Color(1, 0, 0, 1));
        World.Play(25);

        Assert.True(InClearView(enemy.Position), $"the enemy at {enemy.Position} is out of view or under the HUD");
        // The body's origin alone could pass with the upper part cut off, so a point two units
        // higher is tested too.
        Assert.True(InClearView(enemy.Position + new Vector3(0, 2, 0)), "the enemy's head is out of view");
        Assert.True(InClearView(character.Position), "the character left the view");

        TutorialUI.Instance.DeActiveTutorialPoint();
        World.Play(120);
        // The enemy's position is read again after the 120 steps, and the point tested lies eight
        // units farther out than it.
        Assert.False(InClearView(enemy.Position + new Vector3(8, 0, 0)), "the view stayed pulled back once the pointer was gone");
    }
}
