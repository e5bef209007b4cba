using Wavefire.Content.Templates.Enemies;
using Wavefire.Game;
using Wavefire.Platform.Animation;
using Wavefire.Platform.Navigation;
using Wavefire.Platform.Physics;

namespace Wavefire.Content.Templates;

/// <summary>The enemy and boss templates: a root the pools hand out, with receiver, tracking, attack, drop roller, animation feed and model.</summary>
/// <remarks>
/// The root carries the hub, the agent and a solid box the character bumps into; the receiver's
/// capsule is a trigger, so bullets pass into it and stop there. Speeds, reaches and wind-ups give
/// each kind its own rhythm: the brute is slow and hits hard, the runner sprints in from afar, the
/// bomber waddles up and blows, the spider lunges, the titan stands off and burns.
/// </remarks>
public static class EnemyTemplates
{
    /// <summary>Adds the ordinary enemies in pool order: brute, bomber, runner.</summary>
    public static void BuildEnemies(Node prefabs)
    {
        ArgumentNullException.ThrowIfNull(prefabs);
        Node brute = Root(prefabs, "Enemies01", 0.75f, 2.1f);
        Ordinary(brute, baseSpeed: 2.6f, outRangeSpeed: 3.6f, stopDis: 1.7f);
        Melee<Punch>(brute, reach: 2.1f, windUp: 1.4f, firstWindUp: 0.6f);
        Animate<Enemies01Animation>(brute, BruteModel.Build(brute), (a, m) => a.animator = m);
        Hub(brute);

        Node bomber = Root(prefabs, "Enemies02", 0.7f, 1.3f);
        Ordinary(bomber, baseSpeed: 3.2f, outRangeSpeed: 4.2f, stopDis: 1.4f);
        Melee<Explode>(bomber, reach: 2.0f, windUp: 0.6f, firstWindUp: 0f);
        bomber.AddChild("Marker").AddComponent<Enenie_02Explode>();
        Animate<Enemy02Animation>(bomber, BomberModel.Build(bomber), (a, m) => a.animator = m);
        Hub(bomber);

        Node runner = Root(prefabs, "Enemies03", 0.55f, 1.8f);
        Ordinary(runner, baseSpeed: 4.2f, outRangeSpeed: 7.5f, stopDis: 1.5f);
        Melee<Punch>(runner, reach: 1.9f, windUp: 1.0f, firstWindUp: 0.4f);
        Animate<Enemies01Animation>(runner, RunnerModel.Build(runner), (a, m) => a.animator = m);
        Hub(runner);
    }

    /// <summary>Adds the bosses in pool order: the spider queen, then the laser titan aiming at <paramref name="character"/>.</summary>
    public static void BuildBosses(Node prefabs, Node character)
    {
        ArgumentNullException.ThrowIfNull(prefabs);
        Node spider = Root(prefabs, "BossSpider", 2.2f, 2.4f);
        Boss(spider);
        Track<BosstTrackPlayer>(spider, 3.4f, 3.6f);
        Melee<BossSpiderPunch>(spider, reach: 4.4f, windUp: 2.0f, firstWindUp: 1.0f);
        Animate<BossSpiderAnimation>(spider, SpiderQueenModel.Build(spider), (a, m) => a.animator = m);
        Hub(spider);

        Titan(prefabs, character);
    }

    /// <summary>Adds the attack objects in attack-pool order: punch, explosion, laser hit, spider slam.</summary>
    public static void BuildAttacks(Node prefabs)
    {
        ArgumentNullException.ThrowIfNull(prefabs);
        Attack<EnemyDealToPlayer>(prefabs, "Punch", new Vector3(0, 1, 1.45f), 0.85f, 10, 0.3f, EnemyAttackLooks.Punch);
        Attack<EnemyDealToPlayer>(prefabs, "Explode", new Vector3(0, 0.9f, 0), 3f, 25, 1f, EnemyAttackLooks.Explode);
        Attack<LazerDeal>(prefabs, "LazerHit", new Vector3(0, 0.5f, 0), 0.9f, 3, 0f, EnemyAttackLooks.LazerHit).timerate = 0.5f;
        Attack<BossDealtoPlayer>(prefabs, "BossPunch", new Vector3(0, 0.5f, 1.2f), 4f, 25, 0.5f, EnemyAttackLooks.BossPunch);
    }

    private static void Titan(Node prefabs, Node character)
    {
        Node titan = Root(prefabs, "BossLazer", 1.7f, 4.2f);
        Boss(titan);
        Node model = LaserTitanModel.Build(titan);

        // The beam's aim step moves the marker's parent, so the marker hangs under a mover of its own.
        Node aim = titan.AddChild("Aim");
        Node target = titan.Find(LaserTitanModel.TargetName)!;
        target.SetParent(aim, keepWorldPose: true);
        followObj drift = target.AddChild("Follow").AddComponent<followObj>();
        drift.Obj = character;
        drift.smooth = 0.05f;

        Track<BossLazerTrackPlayer>(titan, 2.2f, 13f).TarGet = target;

        Node muzzle = model.Find(LaserTitanModel.GuntipPath)!;
        Node act = titan.AddChild("Act");
        act.Position = muzzle.Position;
        Lazer lazer = act.AddComponent<Lazer>();
        lazer.DisToAct = 15f;
        lazer.timerate = 2.4f;
        lazer.FistTimeAttack = 1.4f;
        lazer.PreShootTime = 0.9f;
        lazer.ShootingTime = 2.2f;
        lazer.LazerCanHit = (1 << GameLayers.Player) | (1 << GameLayers.Environment);
        lazer.TarGet = target;
        EnemyAttackLooks.LazerBeam(act.AddComponent<LineRenderer>());

        GuntipScript tip = muzzle.AddComponent<GuntipScript>();
        tip.Target = aim;

        BossLaserAnimation feed = titan.AddChild("Anim").AddComponent<BossLaserAnimation>();
        feed.UnderAnimator = model.GetComponent<Animator>();
        feed.TopAnimator = model.Find(LaserTitanModel.TurretPath)!.GetComponent<Animator>();
        Hub(titan);
    }

    private static Node Root(Node prefabs, string name, float radius, float height)
    {
        Node root = prefabs.AddChild(name, active: false);
        root.Layer = GameLayers.Enemy;
        root.AddComponent<Rigidbody>().IsKinematic = true;
        BoxCollider body = root.AddComponent<BoxCollider>();
        body.Size = new Vector3(radius * 1.6f, height, radius * 1.6f);
        body.Center = new Vector3(0, height / 2, 0);
        NavAgent agent = root.AddComponent<NavAgent>();
        agent.Radius = radius;
        agent.Acceleration = 30f;
        agent.AngularSpeed = 540f;
        root.AddComponent<EnemyTouched>();

        Node reciver = root.AddChild("Reciver");
        reciver.Layer = GameLayers.Enemy;
        CapsuleCollider capsule = reciver.AddComponent<CapsuleCollider>();
        capsule.IsTrigger = true;
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Center = new Vector3(0, height / 2, 0);
        root.AddChild("Drop").AddComponent<SpawnDropItem>();
        return root;
    }

    /// <summary>Adds the hub last, with its parts filled in as content, so handed-out copies need no lookups.</summary>
    private static void Hub(Node root)
    {
        EnemieCtrl ctrl = root.AddComponent<EnemieCtrl>();
        ctrl.trackPlayer = root.Find("Track")!.GetComponent<TrackPlayer>();
        ctrl.spawnDropItem = root.Find("Drop")!.GetComponent<SpawnDropItem>();
        ctrl.enemiesReciver = root.Find("Reciver")!.GetComponent<EnemiesReciver>();
    }

    private static void Ordinary(Node root, float baseSpeed, float outRangeSpeed, float stopDis)
    {
        root.Find("Reciver")!.AddComponent<NorEnemyReciver>().MaxHp = 20;
        NorEnemyTrackPLayer track = Track<NorEnemyTrackPLayer>(root, baseSpeed, stopDis);
        track.BaseSpeed = baseSpeed;
        track.OutRangeSpeed = outRangeSpeed;
    }

    private static void Boss(Node root)
    {
        root.Find("Reciver")!.AddComponent<BossReciver>().MaxHp = 400;

        // The camera swings to every new boss for a moment.
        root.AddChild("Focus").AddComponent<ForcusCamera>();
    }

    private static T Track<T>(Node root, float speed, float stopDis)
        where T : TrackPlayer, new()
    {
        T track = root.AddChild("Track").AddComponent<T>();
        track.speed = speed;
        track.stopDis = stopDis;
        return track;
    }

    private static void Melee<T>(Node root, float reach, float windUp, float firstWindUp)
        where T : EnemieAct, new()
    {
        T act = root.AddChild("Act").AddComponent<T>();
        act.DisToAct = reach;
        act.timerate = windUp;
        act.FistTimeAttack = firstWindUp;
        act.timer = firstWindUp;
    }

    private static void Animate<T>(Node root, Node model, Action<T, Animator?> bind)
        where T : MyBehaviour, new()
    {
        bind(root.AddChild("Anim").AddComponent<T>(), model.GetComponent<Animator>());
    }

    /// <remarks>An attack acts only on the character and on scenery, so it never "misses" on its own attacker or the camera's volume.</remarks>
    private static T Attack<T>(Node prefabs, string name, Vector3 at, float radius, float damage, float lifetime, Func<Node, Node> look)
        where T : EnemyDealToPlayer, new()
    {
        Node attack = prefabs.AddChild(name, active: false);
        attack.AddComponent<Rigidbody>().IsKinematic = true;
        Node hit = attack.AddChild("Hit");
        hit.Layer = GameLayers.EnemyAttack;
        hit.LocalPosition = at;
        SphereCollider volume = hit.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = radius;
        T dealer = hit.AddComponent<T>();
        dealer.dealnumber = damage;
        dealer.HitLayers = (1 << GameLayers.Player) | (1 << GameLayers.Environment);
        look(attack);
        Node despawn = attack.AddChild("Despawn");
        if (lifetime > 0)
        {
            despawn.AddComponent<EnemyActDespawn>().DespawnTime = lifetime;
        }
        else
        {
            despawn.AddComponent<DespawnLazerHit>();
        }

        return dealer;
    }
}
