/*
 * Plays real fights in the gameplay scene to check how enemies arrive, chase, hurt, die and return
 * to their pool. The constructor saves a profile past the tutorial, loads the scene and taps play,
 * so each test begins with a fight under way. Tests then take the first enemy a wave brings, or
 * spawn a boss directly, and advance frame by frame until the expected change shows or a limit
 * runs out.
 */
using Wavefire.Game;
using Wavefire.Platform.Runtime;

namespace Wavefire.Content.Tests;

public sealed class EnemyPlayTests : IDisposable
{
    private readonly World _world;

    public EnemyPlayTests()
    {
        string data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "data.json"), """{"FistCamMove":true,"GamePlayMode":true,"TutorialLevel":3,"CurrentMap":"Map1","CurrentGunName":"Ak47"}""");
        _world = ContentWorld.Create(data);
        _world.Scenes.LoadNow(GameContent.GameplayScene);
        _world.Play(5);

        // The start button grows in a second after the menu opens.
        _world.Play(80);
        Tap.On(_world, "PlayButton");
    }

    public void Dispose() => _world.Shutdown();

    private static Node Holder(string name) => HolderManager.Instance!.ListHolder.Single(h => h.Name == name);

    /// <summary>
    /// Pooled enemies and spent effects can stay in a holder while switched off, so only active
    /// children count.
    /// </summary>
    private static Node[] Active(string holder) => [.. Holder(holder).Children.Where(c => c.ActiveSelf)];

    private static float DistanceToCharacter(Node enemy) => Vector3.Distance(enemy.Position, PlayerController.Instance!.Node.Position);

    /// <summary>
    /// Steps before it looks and allows 600 frames, 12 seconds of play, before it throws.
    /// </summary>
    private Node WaitForEnemy()
    {
        for (int i = 0; i < 600; i++)
        {
            _world.Play(1);
            if (Active("EnemiesHolder").FirstOrDefault() is { } enemy)
            {
                return enemy;
            }
        }

        throw new InvalidOperationException("no enemy came");
    }

    [Fact]
    public void The_first_wave_spawns_far_from_the_character_and_its_enemies_chase_and_hurt_it()
    {
        PlayerReciver character = PlayerController.Instance!.PlayerReciver!;
        Node enemy = WaitForEnemy();
        Assert.Equal("Wave 1", LevelManager.Instance!.CrLevelname);
        float start = DistanceToCharacter(enemy);
        // The distance is measured after the frame in which the enemy appeared, when it may
        // already have moved, hence the 1 unit of slack.
        Assert.True(start >= SpawnEnemies.MinSpawnDistance - 1f, $"spawned only {start} away");

        _world.Play(150);
        Assert.True(DistanceToCharacter(enemy) < start - 5f, "the enemy did not close in");

        // Ends at the first lost health, or after 1500 frames, which is 30 seconds.
        for (int i = 0; i < 1500 && character.CurrentHp >= character.MaxHp; i++)
        {
            _world.Play(1);
        }

        Assert.True(character.CurrentHp < character.MaxHp, "no enemy ever hurt the character");

        // The character's data load always says so; anything else would be a broken template.
        Assert.DoesNotContain(TestWorld.Log(_world).Of(LogLevel.Warning), w => w != "Player LoadSO");
    }

    [Fact]
    public void Firing_at_an_enemy_kills_it_and_it_sinks_back_into_its_pool()
    {
        Node enemy = WaitForEnemy();
        EnemiesReciver reciver = enemy.GetComponentInChildren<EnemiesReciver>()!;
        Node player = PlayerController.Instance!.Node;
        for (int i = 0; i < 1500 && reciver.CurrentHp > 0; i++)
        {
            // Aim the way the mouse would: from the character toward the enemy on the ground.
            Vector3 to = enemy.Position - player.Position;
            // The ground's X and Z become the stick's X and Y, and height is dropped. The aim is
            // renewed each frame because the enemy keeps moving.
            InputManager.Instance!.Shootingstick!.SetExternalInput(Vector2.Normalize(new Vector2(to.X, to.Z)));
            _world.Play(1);
        }

        Assert.Equal(0, reciver.CurrentHp);
        InputManager.Instance!.Shootingstick!.SetExternalInput(Vector2.Zero);
        // Looked for straight after the kill, before the 160 frames that let the body sink and the
        // effect run out.
        Assert.Contains(Active("EffectHolder"), e => e.Name == CONSTEffect.EnemyDeadEffect);
        _world.Play(160);
        Assert.False(enemy.ActiveSelf);
        Assert.Contains(enemy, EnemiesSpawner.Instance!.PoolObjs);
    }

    [Fact]
    public void The_laser_titan_rests_its_muzzle_while_it_chases_and_hides_its_aim_marker_when_it_dies()
    {
        // Spawned directly, so the test need not play through the waves before the boss.
        Node titan = BossSpawner.Instance!.Spawn("BossLazer", new Vector3(20, 0, 22), Quaternion.Identity)!;
        GuntipScript muzzle = titan.GetComponentInChildren<GuntipScript>()!;
        Node aim = titan.Find("Aim")!;
        _world.Play(10);
        Assert.True(titan.GetComponentInChildren<TrackPlayer>()!.Tracking);

        // Knocks the muzzle off its rest position by hand. While the titan is tracking, a single
        // frame must bring it back to zero.
        muzzle.Node.LocalPosition = new Vector3(0.3f, 0.2f, 0);
        _world.Play(1);
        Assert.Equal(Vector3.Zero, muzzle.Node.LocalPosition);
        // Seen active before the killing blow, so its absence afterwards can be put down to the
        // death.
        Assert.True(aim.ActiveSelf);

        titan.GetComponentInChildren<EnemiesReciver>()!.DeductHp(100000);
        _world.Play(2);
        Assert.False(aim.ActiveSelf);
    }
}
