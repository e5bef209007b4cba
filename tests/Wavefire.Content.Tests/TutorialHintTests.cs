using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Tests;

/// <summary>The tutorial's hints in the shipped scene: what they say, where they sit, and the arrows that point at what they teach.</summary>
public sealed class TutorialHintTests : IDisposable
{
    private World? _world;

    public void Dispose() => _world?.Shutdown();

    private World World => _world!;

    private static Node Hint(int index) => TutorialUI.Instance!.ListPanels[index];

    private static string Title(int index) => Hint(index).Find("Card/Title")!.GetComponent<Text>()!.Value;

    private static string Body(int index) => Hint(index).Find("Card/Body")!.GetComponent<Text>()!.Value;

    private void Start(string progress)
    {
        string data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "data.json"), progress);
        _world = ContentWorld.Create(data);
        _world.Scenes.LoadNow(GameContent.GameplayScene);
        _world.Steps(80);
    }

    private void StepUntil(Func<bool> done, int limit, string what)
    {
        for (int i = 0; i < limit && !done(); i++)
        {
            World.Steps(1);
        }

        Assert.True(done(), what);
    }

    private static (Vector2 Min, Vector2 Max) ScreenRect(Node node)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        node.GetComponent<RectTransform>()!.GetWorldCorners(c);
        return (new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
    }

    private static bool Overlap(Node a, Node b)
    {
        (Vector2 amin, Vector2 amax) = ScreenRect(a);
        (Vector2 bmin, Vector2 bmax) = ScreenRect(b);
        return amin.X < bmax.X && bmin.X < amax.X && amin.Y < bmax.Y && bmin.Y < amax.Y;
    }

    /// <summary>The hint's bobbing arrow is shown and stands over the top edge of <paramref name="target"/>.</summary>
    private static void AssertPointsAt(int hint, Node target)
    {
        Node arrow = Hint(hint).Find("ButtonArrow/Arrow")!;
        Assert.True(arrow.ActiveInHierarchy, $"hint {hint}'s arrow is hidden");
        Assert.NotNull(arrow.GetComponent<TutorialPointMoveVer>());
        (Vector2 min, Vector2 max) = ScreenRect(target);
        Vector3 foot = arrow.Parent!.Position;
        Assert.InRange(foot.X, min.X, max.X);
        Assert.Equal(max.Y, foot.Y, 1);
        Assert.True(ScreenRect(arrow).Min.Y > max.Y, "the arrow covers the button it points at");
    }

    [Fact]
    public void The_gun_shop_hints_name_the_gun_in_view_point_at_the_control_to_press_and_leave_the_shop_header_clear()
    {
        Start("""{"FistCamMove":true,"TutorialLevel":2,"CurrentMap":"Map1","CurrentGunName":"Ak47"}""");
        StepUntil(() => Hint(3).ActiveSelf, 200, "the shop lesson never asked for the shop");
        World.Steps(2);
        Assert.Contains("SHOP", Body(3), StringComparison.Ordinal);
        AssertPointsAt(3, World.FindByName("ShopButton")!);

        Tap.On(World, "ShopButton");
        Node shop = PanelCtrl.Instance!.ListPanels.Single(p => p.Name == "ShopPannel");
        Node screen = shop.Find("ShopGunPannel")!;
        Node next = screen.Find("Showcase/Next")!;
        StepUntil(() => Hint(4).ActiveSelf, 200, "the shop lesson never asked for the next gun");
        World.Steps(30);
        AssertPointsAt(4, next);
        foreach (string header in new[] { "GunShopButton", "ModelShopButton", "MapShopButton", "Coins", "GunInHand", "CloseButton" })
        {
            Assert.False(Overlap(Hint(4).Find("Card")!, shop.Find(header)!), $"the hint covers the shop's {header}");
        }

        Tap.On(World, next);
        StepUntil(() => Hint(5).ActiveSelf, 200, "the shop lesson never asked to take the gun");
        World.Steps(30);
        GunUIManager pages = screen.GetComponent<GunUIManager>()!;
        Node page = pages.ListGuns[pages.Index];
        Assert.NotEqual("Shotgun", page.Name);
        Assert.Equal(page.Find("Title")!.GetComponent<Text>()!.Value, Title(5));
        Assert.Contains(">", Body(5), StringComparison.Ordinal);
        AssertPointsAt(5, next);

        Tap.On(World, next);
        World.Steps(30);
        Assert.Equal("Shotgun", pages.ListGuns[pages.Index].Name);
        Assert.Equal("TAKE THE SHOTGUN", Title(5));
        Node select = pages.ListGuns[pages.Index].Find("SelectButton")!;
        AssertPointsAt(5, select);

        Tap.On(World, select);
        StepUntil(() => Hint(7).ActiveSelf, 200, "the shop lesson never asked to close the shop");
        World.Steps(5);
        AssertPointsAt(7, shop.Find("CloseButton")!);
    }

    /// <summary>Where <paramref name="point"/> shows, in pixels from the bottom left, and whether it lies on screen clear of the HUD pills.</summary>
    private bool InClearView(Vector3 point)
    {
        Vector3 s = Platform.Rendering.Camera.Main(World)!.WorldToScreenPoint(point);
        bool onScreen = s.Z > 0 && s.X > 0 && s.X < World.Screen.Width && s.Y > 0 && s.Y < World.Screen.Height;
        foreach (string pill in new[] { "EnemyCounter", "AmmoCounter" })
        {
            (Vector2 min, Vector2 max) = ScreenRect(World.FindByName(pill)!);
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
        StepUntil(() => World.Time.TimeScale == 0 && Hint(0).ActiveSelf, 1500, "the lesson never paused for the first move");
        InputManager.Instance!.MovingJoystick!.SetExternalInput(new Vector2(0f, 1f));
        World.Steps(3);
        InputManager.Instance.MovingJoystick.SetExternalInput(Vector2.Zero);
        Node pointer = TutorialUI.Instance!.TutorialPoint!;
        StepUntil(() => pointer.ActiveSelf, 200, "the lesson never pointed at its pack");
        World.Steps(60);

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
        World.Steps(10);
        Node character = PlayerController.Instance!.Node;
        Node enemy = EnemiesSpawner.Instance!.Spawn("Enemies01", character.Position + new Vector3(20, 0, 0), Quaternion.Identity)!;
        Assert.False(InClearView(enemy.Position), "the enemy is in view without the pointer");

        // As the first lesson does: it shows the pointer, aims it at its enemy and waits half a second.
        TutorialUI.Instance!.ActiveTutorialPoint();
        TutorialUI.Instance.SetCollorTutorialPoint(enemy, new Platform.Rendering.Color(1, 0, 0, 1));
        World.Steps(25);

        Assert.True(InClearView(enemy.Position), $"the enemy at {enemy.Position} is out of view or under the HUD");
        Assert.True(InClearView(enemy.Position + new Vector3(0, 2, 0)), "the enemy's head is out of view");
        Assert.True(InClearView(character.Position), "the character left the view");

        TutorialUI.Instance.DeActiveTutorialPoint();
        World.Steps(120);
        Assert.False(InClearView(enemy.Position + new Vector3(8, 0, 0)), "the view stayed pulled back once the pointer was gone");
    }
}
