using Wavefire.Game;
using Wavefire.Platform.Animation;
using Wavefire.Platform.Audio;
using Wavefire.Platform.Navigation;
using Wavefire.Platform.Physics;

namespace Wavefire.Game.Tests.Enemies;

/// <summary>
/// A world with the character, the attack, sound and enemy pools, and enemies built like the enemy
/// template: a root with the hub, an agent and a box; children "Reciver", "Track", "Act", "Drop", "Model".
/// </summary>
public sealed class EnemyFixture : IDisposable
{
    public const float TemplateDame = 3;

    public static readonly string[] ActNames = ["Punch", "Explode", "LazerHit", "BossPunch"];

    private static readonly string[] Sounds = ["Boom", "Spider_Attack", "Enemy Die"];

    public EnemyFixture(Vector3 characterAt = default, bool floor = false)
    {
        World.Build(() =>
        {
            Character = new Node(World, "Player") { Position = characterAt };
            Character.AddComponent<PlayerController>();
            BuildPools();
            if (floor)
            {
                new Node(World, "Floor").AddComponent<NavSurface>().Size = new Vector3(60, 0, 60);
            }
        });
    }

    public World World { get; } = TestWorld.Create();

    public Node Character { get; private set; } = null!;

    public EnemieActSpawner ActPool { get; private set; } = null!;

    public Node ActHolder { get; private set; } = null!;

    public EnemiesSpawner EnemyPool { get; private set; } = null!;

    public Node SoundHolder { get; private set; } = null!;

    /// <summary>Sound names in the order they were played.</summary>
    public List<string> Played => SoundHolder.Children.Select(c => c.Name).ToList();

    /// <summary>Attack objects handed out and still out, by template name.</summary>
    public List<string> ActsOut => ActHolder.Children.Where(c => c.ActiveSelf).Select(c => c.Name).ToList();

    public void Dispose() => World.Shutdown();

    /// <summary>Builds one enemy; <paramref name="setUp"/> runs before its behaviours are created, like editor values.</summary>
    public Enemy<TTrack, TAct> AddEnemy<TTrack, TAct>(Vector3 at, Action<Enemy<TTrack, TAct>>? setUp = null)
        where TTrack : TrackPlayer, new()
        where TAct : EnemieAct, new()
    {
        Enemy<TTrack, TAct> enemy = null!;
        World.Build(() =>
        {
            var root = new Node(World, "Enemy") { Position = at };
            EnemieCtrl ctrl = root.AddComponent<EnemieCtrl>();
            NavAgent nav = root.AddComponent<NavAgent>();
            root.AddComponent<BoxCollider>();

            Node reciverNode = root.AddChild("Reciver");
            NorEnemyReciver reciver = reciverNode.AddComponent<NorEnemyReciver>();
            reciverNode.AddComponent<CapsuleCollider>();
            reciver.MaxHp = 10;

            TTrack track = root.AddChild("Track").AddComponent<TTrack>();
            TAct act = root.AddChild("Act").AddComponent<TAct>();
            root.AddChild("Drop").AddComponent<SpawnDropItem>();
            Animator animator = root.AddChild("Model").AddComponent<Animator>();

            enemy = new Enemy<TTrack, TAct>(root, ctrl, nav, track, act, reciver, animator);
            setUp?.Invoke(enemy);
        });
        return enemy;
    }

    /// <summary>An aim marker: a holder that the laser drags, the marker, and a follower on the marker's child.</summary>
    public Node AddMarker(Vector3 at)
    {
        var holder = new Node(World, "AimHolder") { Position = at };
        Node marker = holder.AddChild("Marker");
        marker.AddChild("Follow").AddComponent<followObj>();
        return marker;
    }

    /// <summary>Adds a data record for an attack template.</summary>
    public void AddData(string skill, float dame)
    {
        DataManager data = DataManager.Instance ?? new Node(World, "DataManager").AddComponent<DataManager>();
        data.ListEnemieSO.Add(new EnemiesSO { SkillName = skill, Dame = dame });
    }

    /// <summary>Steps until <paramref name="done"/> holds; returns the number of steps taken, or -1 after <paramref name="limit"/>.</summary>
    public int StepsUntil(Func<bool> done, int limit = 500)
    {
        for (int i = 1; i <= limit; i++)
        {
            World.Steps(1);
            if (done())
            {
                return i;
            }
        }

        return -1;
    }

    private void BuildPools()
    {
        var holders = new Node(World, "Holders");
        ActHolder = holders.AddChild("ActHolder");
        SoundHolder = holders.AddChild("SoundHolder");

        var acts = new Node(World, "EnemieActSpawner");
        Node prefabs = acts.AddChild("Prefabs");
        foreach (string name in ActNames)
        {
            Node template = prefabs.AddChild(name);
            template.AddComponent<EnemyDealToPlayer>().dealnumber = TemplateDame;
            if (name == "LazerHit")
            {
                template.AddChild("Despawn").AddComponent<DespawnLazerHit>();
            }
            else
            {
                template.AddChild("Despawn").AddComponent<EnemyActDespawn>().DespawnTime = 0.5f;
            }
        }

        ActPool = acts.AddComponent<EnemieActSpawner>();
        ActPool.Holder = ActHolder;

        var sounds = new Node(World, "SoundSpawner");
        SoundSpawner soundPool = sounds.AddComponent<SoundSpawner>();
        soundPool.Holder = SoundHolder;
        foreach (string name in Sounds)
        {
            // Ten seconds long, so no sound goes back to be reused while a test watches.
            soundPool.ListAudioClips.Add(new AudioClip(name, new float[10000], 1, 1000));
        }

        EnemyPool = new Node(World, "EnemiesSpawner").AddComponent<EnemiesSpawner>();
        EnemyPool.Holder = holders.AddChild("EnemyHolder");
    }
}
