using Wavefire.Game;
using Wavefire.Platform.Animation;
using Wavefire.Platform.Audio;
using Wavefire.Platform.Navigation;
using Wavefire.Platform.Physics;

namespace Wavefire.Game.Tests.Combat;

/// <summary>
/// The enemy, bullet, effect and sound pools, with an ordinary enemy and a boss shaped like the real
/// templates: a root with the hub, an agent, a box volume and a kinematic body; children "Reciver",
/// "Track", "Act", "Drop" and, last, "Model" (which holds the second attack object "Act1").
/// </summary>
/// <remarks>The hub's references are set on the templates, so the enemies pass whether or not the hub looks them up itself.</remarks>
public sealed class EnemyFixture
{
    public const string Enemy = "Enemies01";
    public const string Boss = "BossSpider";
    public const string Bullet = "Bullet";
    public const string HitEffect = "Hit";
    public const float Health = 20;

    public EnemyFixture(World world)
    {
        World = world;
        world.Build(() =>
        {
            EnemyHolder = new Node(world, "EnemyHolder");
            var enemies = new Node(world, "EnemiesSpawner");
            Node enemyPrefabs = enemies.AddChild("Prefabs");
            BuildEnemy<NorEnemyReciver>(enemyPrefabs, Enemy);
            BuildEnemy<BossReciver>(enemyPrefabs, Boss);
            Enemies = enemies.AddComponent<EnemiesSpawner>();
            Enemies.Holder = EnemyHolder;

            BulletHolder = new Node(world, "BulletHolder");
            var bullets = new Node(world, "BulletSpawner");
            BuildBullet(bullets.AddChild("Prefabs"));
            Bullets = bullets.AddComponent<BulletSpawner>();
            Bullets.Holder = BulletHolder;

            EffectHolder = new Node(world, "EffectHolder");
            var effects = new Node(world, "EffectSpawner");
            Node effectPrefabs = effects.AddChild("Prefabs");
            effectPrefabs.AddChild(CONSTEffect.EnemyDeadEffect, active: false);
            effectPrefabs.AddChild(HitEffect, active: false);
            Effects = effects.AddComponent<EffectSpawner>();
            Effects.Holder = EffectHolder;

            SoundHolder = new Node(world, "SoundHolder");
            var sounds = new Node(world, "SoundSpawner");
            SoundSpawner soundPool = sounds.AddComponent<SoundSpawner>();
            soundPool.Holder = SoundHolder;
            foreach (string name in new[] { CONSTSoundsName.EnemyDead, CONSTSoundsName.AttackMiss, CONSTSoundsName.Attacked })
            {
                // Ten seconds long, so no sound goes back to be reused while a test watches.
                soundPool.ListAudioClips.Add(new AudioClip(name, new float[10000], 1, 1000));
            }
        });
    }

    public World World { get; }

    public EnemiesSpawner Enemies { get; private set; } = null!;

    public BulletSpawner Bullets { get; private set; } = null!;

    public EffectSpawner Effects { get; private set; } = null!;

    public Node EnemyHolder { get; private set; } = null!;

    public Node BulletHolder { get; private set; } = null!;

    public Node EffectHolder { get; private set; } = null!;

    public Node SoundHolder { get; private set; } = null!;

    public static EnemiesReciver Reciver(Node enemy) => enemy.Find("Reciver")!.GetComponent<EnemiesReciver>()!;

    public static EnemieCtrl Ctrl(Node enemy) => enemy.GetComponent<EnemieCtrl>()!;

    public Node Spawn(Vector3 at, string name = Enemy) => Enemies.Spawn(name, at, Quaternion.Identity)!;

    /// <summary>Fires a bullet from <paramref name="from"/> along +X, as the gun would set it up.</summary>
    public Node Fire(Vector3 from, float dame, bool through = false)
    {
        Node bullet = Bullets.Spawn(Bullet, from, MathUtil.LookRotation(Vector3.UnitX, Vector3.UnitY))!;
        DealToEnemies dealer = bullet.GetComponentInChildren<DealToEnemies>()!;
        dealer.dealnumber = dame;
        dealer.CanThroughObj = through;
        dealer.ExplosionHitName = HitEffect;
        return bullet;
    }

    /// <summary>How many active effects or sounds named <paramref name="name"/> a holder has.</summary>
    public static int Count(Node holder, string name) => holder.Children.Count(c => c.Name == name && c.ActiveSelf);

    /// <summary>A small character whose receiver takes hits at once: a body, the hub and a receiver tagged "Player".</summary>
    public PlayerReciver BuildCharacter(Vector3 at, float health)
    {
        PlayerReciver reciver = null!;
        World.Build(() =>
        {
            var root = new Node(World, "Player") { Position = at };
            root.AddComponent<Rigidbody>().IsKinematic = true;
            root.AddComponent<PlayerController>();
            Node child = root.AddChild("Reciver");
            child.Tag = CONSTtag.Playertag;
            child.AddComponent<CapsuleCollider>();
            reciver = child.AddComponent<PlayerReciver>();
            reciver.MaxHp = health;
            reciver.CurrentHp = health;
        });

        // Past the grace time of the birth.
        World.Steps(3);
        return reciver;
    }

    /// <summary>A trigger volume with a kinematic body and a dealer, like an attack object.</summary>
    public T BuildAttack<T>(Vector3 at, float dame)
        where T : DameDealer, new()
    {
        T dealer = null!;
        World.Build(() =>
        {
            var enemy = new Node(World, "Attacker") { Position = at };
            Node attack = enemy.AddChild("Attack");
            attack.AddComponent<Rigidbody>().IsKinematic = true;
            attack.AddComponent<SphereCollider>().IsTrigger = true;
            dealer = attack.AddComponent<T>();
            dealer.dealnumber = dame;
        });
        return dealer;
    }

    /// <summary>A static box of scenery at <paramref name="at"/>.</summary>
    public Node BuildCrate(Vector3 at, Action<Node>? decorate = null)
    {
        Node crate = null!;
        World.Build(() =>
        {
            crate = new Node(World, "Crate") { Position = at };
            crate.AddComponent<BoxCollider>();
            decorate?.Invoke(crate);
        });
        return crate;
    }

    private static void BuildEnemy<T>(Node prefabs, string name)
        where T : EnemiesReciver, new()
    {
        Node root = prefabs.AddChild(name, active: false);
        root.AddComponent<Rigidbody>().IsKinematic = true;
        root.AddComponent<BoxCollider>();
        NavAgent agent = root.AddComponent<NavAgent>();
        EnemieCtrl ctrl = root.AddComponent<EnemieCtrl>();

        Node reciverNode = root.AddChild("Reciver");
        reciverNode.AddComponent<CapsuleCollider>().Radius = 0.5f;
        T reciver = reciverNode.AddComponent<T>();
        reciver.MaxHp = Health;
        reciver.EnemieCtrl = ctrl;

        TrackPlayer track = root.AddChild("Track").AddComponent<TrackPlayer>();
        track.thisNav = agent;
        track.EnemieCtrl = ctrl;
        EnemieAct act = root.AddChild("Act").AddComponent<EnemieAct>();
        act.EnemieCtrl = ctrl;
        SpawnDropItem drop = root.AddChild("Drop").AddComponent<SpawnDropItem>();
        drop.BaseListDropRate.AddRange([1, 2, 3]);

        Node model = root.AddChild("Model");
        model.AddComponent<Animator>();
        Node act1 = model.AddChild("Act1");

        ctrl.trackPlayer = track;
        ctrl.spawnDropItem = drop;
        ctrl.enemiesReciver = reciver;
        ctrl.enemieAct = act;
        ctrl.EnemieAct1 = act1;
        ctrl.Model = model;
    }

    private static void BuildBullet(Node prefabs)
    {
        Node bullet = prefabs.AddChild(Bullet, active: false);
        bullet.AddComponent<Rigidbody>().IsKinematic = true;
        Dealer<DealToEnemies>(bullet);
        Dealer<DealToEnvironments>(bullet);
        bullet.AddChild("Through").AddComponent<Through>().speed = 20;
        bullet.AddChild("Despawn").AddComponent<BulletDeSpawn>().DistanceToDepSpawn = 30;
    }

    private static void Dealer<T>(Node bullet)
        where T : DameDealer, new()
    {
        Node child = bullet.AddChild(typeof(T).Name);
        SphereCollider hit = child.AddComponent<SphereCollider>();
        hit.IsTrigger = true;
        hit.Radius = 0.2f;
        child.AddComponent<T>();
    }
}
