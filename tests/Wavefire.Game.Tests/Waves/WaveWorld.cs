using Wavefire.Game;
using Wavefire.Platform.Animation;
using Wavefire.Platform.Navigation;
using Wavefire.Platform.Physics;
using Wavefire.Platform.Runtime;

namespace Wavefire.Game.Tests.Waves;

/// <summary>
/// A character at the origin, a map manager with set spawn points, the enemy pool ("Grunt", "Runner"),
/// the boss pool ("Spider"), the marker pool ("BossPoint", "EnemyPoint") and a level manager with its
/// two tags; optionally a progress store with its save manager and the camera rig.
/// </summary>
public sealed class WaveWorld : IDisposable
{
    public const float MarkerRadius = 5;
    public const float TemplateHp = 10;
    public const float SpiderHp = 30;

    public static readonly Vector3 NearPoint = new(0, 0, 40);
    public static readonly Vector3[] BossPoints = [new(20, 0, 20), new(-20, 0, 20)];

    private static readonly string EmptyResources = Path.Combine(Path.GetTempPath(), "wavefire-tests", "no-resources");

    public WaveWorld(int seed = 1, bool store = false, bool camera = false, Action<WaveWorld, Node>? levels = null)
    {
        Directory.CreateDirectory(EmptyResources);
        World = TestWorld.Create(seed, resourcesFolder: EmptyResources);
        Rand.Source = new GameRandom(seed);
        World.Build(() =>
        {
            if (store)
            {
                new Node(World, "DataManager").AddComponent<DataManager>();
                new Node(World, "Lsmanager").AddComponent<Lsmanager>();
            }

            Character = new Node(World, "Player");
            Character.AddComponent<PlayerController>();
            Map = new Node(World, "MapManager").AddComponent<MapManager>();
            Map.ListEnemySpawnPos.AddRange([new(0, 0, 10), NearPoint, new(50, 0, 0)]);
            Map.ListBossSapwnPos.AddRange(BossPoints);
            Enemies = Pool<EnemiesSpawner>("EnemiesSpawner", p => { Enemy(p, "Grunt"); Enemy(p, "Runner"); });
            Bosses = Pool<BossSpawner>("BossSpawner", p => Enemy(p, "Spider", SpiderHp));
            Markers = Pool<BossPointSpawner>("BossPointSpawner", p => { Marker(p, "BossPoint"); Marker(p, "EnemyPoint"); });
            var levelRoot = new Node(World, "LevelManager");
            levels?.Invoke(this, levelRoot);
            Levels = levelRoot.AddComponent<LevelManager>();
            Levels.WaveTag = new Node(World, "WaveTag", active: false);
            Levels.Leveltag = new Node(World, "Leveltag", active: false);
            if (camera)
            {
                var rig = new Node(World, "CameraRig");
                Follow = rig.AddChild("CameraFollow").AddComponent<CameraFollow>();
                rig.AddComponent<CameraCtrl>();
            }
        });
        if (Enemies.EnemiesName.Count == 0)
        {
            Enemies.EnemiesName.AddRange(["Grunt", "Runner"]);
        }

        // Waits resume in the frame after they begin: the level manager switches its level on, and the
        // rig, which looks at itself first, takes the character, both in the second frame.
        World.Steps(2);
    }

    public World World { get; }

    public Node Character { get; private set; } = null!;

    public MapManager Map { get; private set; } = null!;

    public EnemiesSpawner Enemies { get; private set; } = null!;

    public BossSpawner Bosses { get; private set; } = null!;

    public BossPointSpawner Markers { get; private set; } = null!;

    public LevelManager Levels { get; private set; } = null!;

    public CameraFollow Follow { get; private set; } = null!;

    public DataManager Store => DataManager.Instance!;

    /// <summary>Everything the enemy pool has handed out, active or waiting.</summary>
    public IEnumerable<Node> EnemiesMade => Enemies.Holder!.Children;

    /// <summary>The markers handed out and not returned.</summary>
    public IEnumerable<Node> MarkersOut => Markers.Holder!.Children.Where(m => m.ActiveSelf);

    /// <summary>A wave, inactive until <paramref name="parent"/> is active and the wave is switched on.</summary>
    public SpawnEnemies Wave(int[] enemies, int[] bosses, (float Low, float High)[] times, bool active = true)
    {
        SpawnEnemies wave = null!;
        World.Build(() => wave = AddWave(new Node(World, "Wave", active: false), enemies, bosses, times));
        wave.Node.SetActive(active);
        return wave;
    }

    /// <summary>An inactive level under <paramref name="levels"/>: a wave manager whose waves each bring the given number of Grunts, one a second.</summary>
    public Node Level(Node levels, string name, float preparetime, params int[] waves)
    {
        Node level = levels.AddChild(name, active: false);
        Node manager = level.AddChild("WaveManager");
        manager.AddComponent<WaveManager>().preparetime = preparetime;
        for (int i = 0; i < waves.Length; i++)
        {
            AddWave(manager.AddChild($"Wave {i + 1}", active: false), [waves[i]], [0], [(1, 1)]);
        }

        return level;
    }

    /// <summary>Steps until <paramref name="done"/> holds; fails after <paramref name="limit"/> steps.</summary>
    /// <returns>How many steps it took.</returns>
    public int StepUntil(Func<bool> done, int limit = 2000)
    {
        for (int n = 1; n <= limit; n++)
        {
            World.Steps(1);
            if (done())
            {
                return n;
            }
        }

        throw new Xunit.Sdk.XunitException($"not reached in {limit} steps");
    }

    /// <summary>Steps until <paramref name="left"/> has dropped <paramref name="spawns"/> times.</summary>
    /// <returns>The gaps, in steps, before each drop (the first counted from now).</returns>
    public List<int> GapsBetweenSpawns(Func<int> left, int spawns, int limit = 3000)
    {
        var gaps = new List<int>();
        int before = left();
        int since = 0;
        for (int n = 0; n < limit && gaps.Count < spawns; n++)
        {
            World.Steps(1);
            since++;
            int now = left();
            if (now < before)
            {
                gaps.Add(since);
                since = 0;
            }

            before = now;
        }

        Assert.Equal(spawns, gaps.Count);
        return gaps;
    }

    /// <summary>The enemy's death as its receiver ends it: the pool takes the root back.</summary>
    public void Kill(Node root) => Enemies.DeSpawnToPool(root);

    public static EnemieCtrl Ctrl(Node root) => root.GetComponent<EnemieCtrl>()!;

    public void Dispose() => World.Shutdown();

    private static SpawnEnemies AddWave(Node node, int[] enemies, int[] bosses, (float Low, float High)[] times)
    {
        SpawnEnemies wave = node.AddComponent<SpawnEnemies>();
        wave.NumberOfEachEnemy.AddRange(enemies);
        wave.NUmberOfEachBoss.AddRange(bosses);
        wave.TimeToSpawn.AddRange(times.Select(t => new Vector2(t.Low, t.High)));
        return wave;
    }

    private T Pool<T>(string name, Action<Node> templates)
        where T : Spawner, new()
    {
        var node = new Node(World, name);
        templates(node.AddChild("Prefabs", active: false));
        T pool = node.AddComponent<T>();
        pool.Holder = node.AddChild("Holder");
        return pool;
    }

    /// <summary>An enemy shaped like the game's templates; its speed is 0 so it stays where it spawned.</summary>
    private static Node Enemy(Node prefabs, string name, float hp = TemplateHp)
    {
        Node root = prefabs.AddChild(name);
        EnemieCtrl ctrl = root.AddComponent<EnemieCtrl>();
        root.AddComponent<NavAgent>();
        root.AddComponent<BoxCollider>();
        Node reciverNode = root.AddChild("Reciver");
        NorEnemyReciver reciver = reciverNode.AddComponent<NorEnemyReciver>();
        reciverNode.AddComponent<CapsuleCollider>();
        reciver.MaxHp = hp;
        reciver.CurrentHp = hp;
        ctrl.enemiesReciver = reciver;
        ctrl.trackPlayer = root.AddChild("Track").AddComponent<TrackPlayer>();
        ctrl.enemieAct = root.AddChild("Act").AddComponent<EnemieAct>();
        ctrl.spawnDropItem = root.AddChild("Drop").AddComponent<SpawnDropItem>();
        ctrl.Model = root.AddChild("Model");
        ctrl.Model.AddComponent<Animator>();
        return root;
    }

    private static void Marker(Node prefabs, string name)
    {
        Node root = prefabs.AddChild(name);
        Node point = root.AddChild("Point");
        BossPoint arrow = point.AddComponent<BossPoint>();
        arrow.Radius = MarkerRadius;
        arrow.Model = point.AddChild("Arrow");
        root.AddChild("Despawn").AddComponent<EnePointDEspawn>();
    }
}
