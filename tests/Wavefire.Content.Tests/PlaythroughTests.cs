/*
 * Plays the gameplay scene through simulated stick input and checks walking, shooting, wall
 * fading, upgrades and the default map. The constructor starts a game from a progress file and
 * moves the character to the centre, so tests share a known starting point. Input set on a stick
 * stays in force until replaced, while _world.Play advances the frames. Expected distances depend
 * on the arena's size, so changing its walls means revisiting these bounds.
 */
using Wavefire.Game;

namespace Wavefire.Content.Tests;

public sealed class PlaythroughTests : IDisposable
{
    private readonly World _world;

    public PlaythroughTests()
    {
        string data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        // No TutorialLevel is given, so the game opens in the first lesson.
        File.WriteAllText(Path.Combine(data, "data.json"), """{"FistCamMove":true,"CurrentMap":"Map1","CurrentGunName":"Ak47"}""");
        _world = ContentWorld.Create(data);
        _world.Scenes.LoadNow(GameContent.GameplayScene);
        _world.Play(5);

        // The first lesson starts the character in a corner, by its pack; these walk and fire from the centre.
        PlayerController.Instance!.Node.Position = Vector3.Zero;
        _world.Play(1);
    }

    public void Dispose() => _world.Shutdown();

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    [InlineData(1f, 0.6f)]
    [InlineData(-0.6f, -1f)]
    [InlineData(0.3f, 1f)]
    public void Walking_into_the_boundary_stops_the_character_inside_the_arena(float h, float v)
    {
        Node player = PlayerController.Instance!.Node;
        // Set once and held for all the frames below, so the character keeps pushing against the
        // wall after reaching it.
        InputManager.Instance!.MovingJoystick!.SetExternalInput(new Vector2(h, v));

        float furthest = 0;
        for (int i = 0; i < 600; i++)
        {
            _world.Play(1);
            // Takes the larger of the two axes, which suits a square arena: at (10, -25) the value
            // is 25. Sampling on each frame also catches a brief pass through the wall.
            furthest = MathF.Max(furthest, MathF.Max(MathF.Abs(player.Position.X), MathF.Abs(player.Position.Z)));
        }

        // The lower bound guards against passing because the character hardly moved.
        Assert.True(furthest > 12f, $"the character only got {furthest} from the centre");
        Assert.True(furthest < 30f, $"the character went through the wall to {player.Position}");
        Assert.InRange(player.Position.Y, -0.5f, 1f);
    }

    [Fact]
    public void Firing_sends_bullets_along_the_aim_until_the_magazine_is_empty_then_it_reloads_and_refills()
    {
        Shooting gun = GunCtrl.Instance!.Shooting!;
        Node bullets = HolderManager.Instance!.ListHolder.Single(h => h.Name == "BulletHolder");
        InputManager.Instance!.Shootingstick!.SetExternalInput(new Vector2(1f, 0f));

        _world.Play(20);
        Node[] flying = [.. bullets.Children.Where(b => b.ActiveSelf)];
        Assert.NotEmpty(flying);
        Vector3 player = PlayerController.Instance!.Node.Position;
        // The stick points along +X, so bullets must be ahead of the character on X and within one
        // unit of it on Z.
        Assert.All(flying, b => Assert.True(b.Position.X > player.X + 0.5f && MathF.Abs(b.Position.Z - player.Z) < 1f, $"bullet at {b.Position}"));

        int steps = 0;
        // Waits for the reload to begin, giving up after 1000 frames so that a gun that never
        // empties fails the assertion below.
        while (!gun.Reloadgate && steps++ < 1000)
        {
            _world.Play(1);
        }

        Assert.True(gun.Reloadgate, "the magazine never ran dry");
        // Releases the trigger first; otherwise the gun would fire again after reloading and the
        // ammunition would no longer equal the maximum.
        InputManager.Instance.Shootingstick.SetExternalInput(Vector2.Zero);
        // Converts seconds to frames of 0.02 s and adds five to spare: a reload of 1.5 s would
        // play about 80 frames.
        _world.Play((int)(gun.Reloadtime / 0.02f) + 5);
        Assert.False(gun.Reloadgate);
        Assert.Equal(gun.MaxAmmo, gun.CurrentAmmo);
    }

    [Fact]
    public void Bullets_stop_at_the_boundary_wall()
    {
        Node bullets = HolderManager.Instance!.ListHolder.Single(h => h.Name == "BulletHolder");
        // Starting at z = 20 puts the wall close enough for bullets to reach it within the 150
        // frames.
        PlayerController.Instance!.Node.Position = new Vector3(0, 0, 20);
        InputManager.Instance!.Shootingstick!.SetExternalInput(new Vector2(0f, 1f));

        float furthest = 0;
        for (int i = 0; i < 150; i++)
        {
            _world.Play(1);
            foreach (Node b in bullets.Children)
            {
                // Inactive children are skipped, since spent bullets stay under the holder with an
                // old position.
                if (b.ActiveSelf)
                {
                    furthest = MathF.Max(furthest, b.Position.Z);
                }
            }
        }

        Assert.True(furthest > 25f, $"no bullet got near the wall ({furthest})");
        Assert.True(furthest < 31f, $"a bullet flew through the wall to z = {furthest}");
    }

    [Fact]
    public void A_wall_between_the_camera_and_the_character_turns_see_through()
    {
        // Just north of one of the courtyard's pillars, which stands between the character and the camera behind it.
        PlayerController.Instance!.Node.Position = new Vector3(4.78f, 0, -10.1f);
        // Allows time for the camera to follow the moved character and for the walls in between to
        // fade.
        _world.Play(80);

        EnvironmentReciver[] hiding = [.. _world.FindByName("MapManager")!.GetComponentsInChildren<EnvironmentReciver>().Where(r => r.Camblock)];
        Assert.NotEmpty(hiding);

        // From above, the pillar's cap hides the character as much as its shaft does.
        Assert.Contains(hiding, r => r.Node.Name.EndsWith("Cap", StringComparison.Ordinal));
        Assert.All(hiding, r => Assert.All(r.Node.GetComponent<Wavefire.Platform.Rendering.MeshRenderer>()!.Materials, m => Assert.True(m.Color.A < 1f, $"{r.Node.Name} shows {m.Name}")));

        // The same walls must be released once the character moves away, so the list captured
        // above is checked again.
        PlayerController.Instance.Node.Position = Vector3.Zero;
        _world.Play(80);
        Assert.All(hiding, r => Assert.False(r.Camblock));
    }

    [Fact]
    public void A_paid_health_upgrade_bursts_where_the_character_stands()
    {
        PlayerController.Instance!.Node.Position = new Vector3(6, 0, -4);
        _world.Play(1);
        // Gives enough coins for the upgrade, which the starting progress file does not provide.
        DataManager.Instance!.Coin = 1000;

        DataManager.Instance.IcrMaxHp();

        Node holder = HolderManager.Instance!.ListHolder.Single(h => h.Name == "EffectHolder");
        // Single also proves that exactly one burst is active. No frame runs after the purchase,
        // so the position is the one it was spawned at.
        Node burst = holder.Children.Single(c => c.Name == CONSTEffect.UpGradeHeathEffect && c.ActiveSelf);
        Assert.True(Vector3.Distance(PlayerController.Instance.Node.Position, burst.Position) < 0.01f);
        Assert.Equal(1, DataManager.Instance.GetUpgradenumberfromUGAD("Hp"));
    }

    [Fact]
    public void A_progress_file_without_a_map_name_gets_the_default_arena_quietly()
    {
        string data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "data.json"), """{"Coin":3}""");
        // The game's singletons allow one world at a time, so the constructor's world must go
        // before another is created. Dispose will call Shutdown on it again.
        _world.Shutdown();
        World world = ContentWorld.Create(data);
        world.Scenes.LoadNow(GameContent.GameplayScene);
        world.Play(5);

        Assert.NotNull(world.FindByName("MapManager")!.Find(Wavefire.Game.CONSTDataName.DefaultMap));
        Assert.Equal(Wavefire.Game.CONSTDataName.DefaultMap, DataManager.Instance!.CurrentMap);
        Assert.DoesNotContain(TestWorld.Log(world).Of(Wavefire.Platform.Runtime.LogLevel.Warning), m => m.Contains("Map", StringComparison.Ordinal));
        world.Shutdown();
    }
}
