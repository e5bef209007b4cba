using Wavefire.Game;

namespace Wavefire.Content.Tests.Combat;

/// <summary>The damage the player's shots do to a boss standing in the line of fire in the shipped scene.</summary>
public sealed class GunDamageTests : IDisposable
{
    private const float Step = 0.02f;

    private MainGame? _game;

    public void Dispose() => _game?.Dispose();

    private World World => _game!.World;

    private static Shooting Gun => GunCtrl.Instance!.Shooting!;

    private static Node Character => PlayerController.Instance!.Node;

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(90)]
    public void A_sniper_shot_hurts_in_proportion_to_how_long_it_was_charged(int heldSteps)
    {
        Play("Sniper");
        ClassData.GunData row = World.Resources.Load<GunsSO>("Guns/Sniper")!.GunUpgrade[0];
        EnemiesReciver boss = BossAhead();
        float full = boss.CurrentHp;

        InputManager.Instance!.Shootingstick!.SetExternalInput(new Vector2(0f, 1f));
        World.Play(heldSteps);
        InputManager.Instance.Shootingstick.SetExternalInput(Vector2.Zero);
        World.Play(20);

        // Charging runs while the aim is held, give or take the step the hold starts on.
        float perStep = row.Dame * Step / row.Firerate;
        Assert.InRange(full - boss.CurrentHp, (heldSteps - 1) * perStep, (heldSteps + 1) * perStep);
    }

    [Fact]
    public void A_rifle_bullet_fired_after_the_strength_pick_up_carries_and_deals_the_raised_damage()
    {
        Play("Ak47");
        ClassData.GunData row = World.Resources.Load<GunsSO>("Guns/Ak47")!.GunUpgrade[0];
        float strength = World.Resources.Load<DropItemSO>("DropItemSO/DameUp")!.Quality[0];

        // Dropped where the character stands, as a dying enemy drops it, so the character takes it.
        BuffSpawner.Instance!.Spawn(BuffManager.DameUpName, Character.Position, Quaternion.Identity);
        BuffManager.Instance!.IncreaseCurrentNumberofBuff(BuffManager.DameUpName);
        World.Play(3);
        Assert.Equal(BuffManager.DameUpName, BuffManager.Instance.CurrentBuff?.Name);

        EnemiesReciver boss = BossAhead();
        float full = boss.CurrentHp;
        float ammo = Gun.CurrentAmmo;
        InputManager.Instance!.Shootingstick!.SetExternalInput(new Vector2(0f, 1f));
        for (int i = 0; i < 100 && Gun.CurrentAmmo == ammo; i++)
        {
            World.Play(1);
        }

        InputManager.Instance.Shootingstick.SetExternalInput(Vector2.Zero);
        float raised = row.Dame * (1 + (strength / 100));
        Assert.Equal(raised, Gun.ThisBullet!.GetComponentInChildren<DealToEnemies>()!.dealnumber, 3);
        World.Play(30);
        Assert.Equal(raised, full - boss.CurrentHp, 3);
    }

    private void Play(string gun)
    {
        _game = new MainGame(gun: gun);
        World.Play(5);
    }

    /// <summary>A laser boss a few units ahead, its health well above any one shot.</summary>
    private EnemiesReciver BossAhead()
    {
        Node boss = BossSpawner.Instance!.Spawn("BossLazer", Character.Position + new Vector3(0f, 0f, 6f), Quaternion.Identity)!;
        World.Play(1);
        return boss.GetComponentInChildren<EnemiesReciver>()!;
    }
}
