/*
 * Builds the scene for the pick-up tests. The constructor writes the JSON records, starts the
 * store without running a frame, creates the nodes in a single Build call and then steps three
 * frames, so components find their data and each other when they start. Tests then drop pick-ups
 * with Spawn or let the character take them with Take, and read the results through the
 * properties. The order of the pick-up templates is shared by Types, the limits and the counts, so
 * all of them must change together.
 */
using Wavefire.Game;
using Wavefire.Game.Tests.Data;
using Wavefire.Platform.Audio;
using Wavefire.Platform.Navigation;
using Wavefire.Platform.Physics;
using Wavefire.Platform.Ui;

namespace Wavefire.Game.Tests.Drops;

/// <summary>
/// A store with the four drop records, the sticks, the sound, effect, bullet and pick-up pools, the pick-up
/// counter, a character with a gun and an enemy shaped like the real template, standing away from the character.
/// </summary>
public sealed class DropFixture : IDisposable
{
    /// <summary>The pick-up templates in type order: type 0 is "no drop".</summary>
    public static readonly string[] Types = ["None", "Coin", "HPheal", "DameUp", "SpeedUp"];

    /// <summary>
    /// 13 units from the origin, since 12 squared plus 5 squared is 13 squared.
    /// </summary>
    public static readonly Vector3 EnemyAt = new(12, 0, 5);

    /// <summary>
    /// Shared by both boosts; at 0.02 s a step it lasts 500 frames, which the tests count against.
    /// </summary>
    public const float BoostTime = 10;

    private static readonly string[] Sounds = ["Healing", "Damage up", "speedUp", "Coin", "Attacked", "Reload", "Footstep_1", "Footstep_2"];

    private static readonly string[] Effects = ["HealingEffect", "DameUpEffect", "SpeedUpEffect", "PIckUpCoinEffect", "Flash", "InvulnerableEffect"];

    /// <summary>
    /// Null limits give one default per entry of Types, while an empty array is kept so that the
    /// missing-limits warning can be tested.
    /// </summary>
    public DropFixture(float[]? limits = null)
    {
        // The store calls WriteData with its resources folder, so the records exist before the
        // components ask for them.
        Store = new StoreFixture(WriteData);
        // No frames yet: the rest of the scene must be in place before the first one runs.
        Store.Start(frames: 0);
        World.Build(() =>
        {
            BuildInput();
            BuildPools();
            BuildCharacter();
            BuildEnemy();
            Managers = new Node(World, "Managers");
            Buffs = Managers.AddChild("BuffManager").AddComponent<BuffManager>();
            Buffs.ListLimitNumberofBuff.AddRange(limits ?? [999, 6, 2, 1, 1]);
        });
        World.Steps(3);
    }

    public StoreFixture Store { get; }

    public World World => Store.World;

    public DataManager Data => Store.Store;

    public Joystick Move { get; private set; } = null!;

    public Node SoundHolder { get; private set; } = null!;

    public Node EffectHolder { get; private set; } = null!;

    public BuffSpawner Pool { get; private set; } = null!;

    public Node Managers { get; private set; } = null!;

    public BuffManager Buffs { get; private set; } = null!;

    public Node Player { get; private set; } = null!;

    public Rigidbody Body { get; private set; } = null!;

    public PlayerMoving Moving { get; private set; } = null!;

    public PlayerReciver Reciver { get; private set; } = null!;

    public Shooting Gun { get; private set; } = null!;

    public Node Enemy { get; private set; } = null!;

    public SpawnDropItem Drop { get; private set; } = null!;

    /// <summary>Sound names in the order they were played.</summary>
    public List<string> Played => SoundHolder.Children.Select(c => c.Name).ToList();

    /// <summary>How many pick-ups of each type lie in the level.</summary>
    public List<float> Counts => Buffs.ListCurrentNumberofBuff;

    /// <summary>
    /// The world belongs to the store fixture, so disposing that ends both.
    /// </summary>
    public void Dispose() => Store.Dispose();

    /// <summary>Drops a pick-up of <paramref name="type"/> as an enemy would, at <paramref name="at"/>, counted.</summary>
    public Node Spawn(string type, Vector3 at)
    {
        // Spawning and counting are separate calls; a test that uses Pool.Spawn directly leaves
        // the tally alone.
        Node pickUp = Pool.Spawn(type, at, Quaternion.Identity)!;
        Buffs.IncreaseCurrentNumberofBuff(type);
        return pickUp;
    }

    /// <summary>Drops a pick-up where the character stands and steps once, so the character takes it.</summary>
    public Node Take(string type)
    {
        // Placed on the character, the trigger volume overlaps the receiver's capsule and one step
        // is enough for the touch. The returned node may already be back in the pool.
        Node pickUp = Spawn(type, Player.Position);
        World.Steps(1);
        return pickUp;
    }

    /// <summary>
    /// An unknown type gives index -1 and throws instead of reporting 0.
    /// </summary>
    public int Count(string type) => (int)Counts[Array.IndexOf(Types, type)];

    private static void WriteData(string resources)
    {
        // Creates the subfolders first, because File.WriteAllText does not.
        void Write(string path, string json)
        {
            string full = Path.Combine(resources, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, json);
        }

        // Quality is a percentage: 100 becomes a bonus of 1 and 50 a bonus of 0.5.
        Write("DropItemSO/DameUp.json", """{ "Name": "DameUp", "Quality": [100] }""");
        Write("DropItemSO/SpeedUp.json", """{ "Name": "SpeedUp", "Quality": [50] }""");
        // The file name matches the gun node made in BuildCharacter. The damage of 10 is the base
        // that the strength boost doubles.
        Write("Guns/Ak47.json", """
            { "Bulletname": "Bullet", "FireExplosionName": "Flash", "HitExplosionName": "Flash", "bulletSpeed": 10,
              "GunUpgrade": [ { "MaxAmmo": 10, "Firerate": 0.2, "Reloadtime": 0.5, "Dame": 10, "Range": 3 } ] }
            """);
        Write("Player/Player.json", """{ "PlayerUpgrade": [ { "MaxHp": 100 } ] }""");
    }

    private void BuildInput()
    {
        // Only the moving stick is kept in a property, so that tests can push it; both are handed
        // to the manager.
        var input = new Node(World, "InputManager");
        InputManager manager = input.AddComponent<InputManager>();
        Move = input.AddChild("Move").AddComponent<Joystick>();
        manager.MovingJoystick = Move;
        manager.Shootingstick = input.AddChild("Aim").AddComponent<Joystick>();
    }

    private void BuildPools()
    {
        var holders = new Node(World, "HolderManager");
        holders.AddComponent<HolderManager>();
        // Sounds are created under this node and stay there, which is how Played can list them in
        // order.
        SoundHolder = holders.AddChild("SoundHolder");

        SoundSpawner sounds = new Node(World, "SoundSpawner").AddComponent<SoundSpawner>();
        sounds.Holder = SoundHolder;
        foreach (string name in Sounds)
        {
            // Ten seconds long, so no sound goes back to be reused while a test watches.
            sounds.ListAudioClips.Add(new AudioClip(name, new float[10000], 1, 1000));
        }

        var effects = new Node(World, "EffectSpawner");
        EffectHolder = effects.AddChild("EffectHolder");
        effects.AddComponent<EffectSpawner>().Holder = EffectHolder;
        Node effectPrefabs = effects.AddChild("Prefabs");
        foreach (string name in Effects)
        {
            Node despawn = effectPrefabs.AddChild(name).AddChild("Despawn");
            // The shield must last until its charges are used up, so it gets its own despawn
            // component instead of a timer.
            if (name == "InvulnerableEffect")
            {
                despawn.AddComponent<InvulnerableEffectDespawn>();
            }
            else
            {
                // Far longer than any test here runs, so an effect that disappears was ended by
                // the code under test and not by its timer.
                despawn.AddComponent<EffectDespawn>().DespawnTime = 100;
            }
        }

        var bullets = new Node(World, "BulletSpawner");
        bullets.AddComponent<BulletSpawner>();
        Node bullet = bullets.AddChild("Prefabs").AddChild("Bullet");
        bullet.AddChild("Despawn").AddComponent<BulletDeSpawn>();
        bullet.AddChild("Mover").AddComponent<Through>();

        var pool = new Node(World, "BuffSpawner");
        // Added before its holder and templates exist, which works because the pool reads them
        // only after the Build callback has made them.
        Pool = pool.AddComponent<BuffSpawner>();
        Pool.Holder = pool.AddChild("BuffHolder");
        Node prefabs = pool.AddChild("Prefabs");
        // Type 0 gets no Dealer, so it has nothing to give and triggers the pool's warning.
        prefabs.AddChild(Types[0]);
        // The order of these calls sets the type numbers and must follow Types.
        PickUp<IncreaseCoin>(prefabs, Types[1]);
        PickUp<RestoreHP>(prefabs, Types[2]);
        PickUp<DameUp>(prefabs, Types[3]).DameUptime = BoostTime;
        PickUp<SpeedUp>(prefabs, Types[4]).SpeedUptime = BoostTime;
    }

    private static T PickUp<T>(Node prefabs, string name)
        where T : BufftoPlayer, new()
    {
        Node root = prefabs.AddChild(name);
        Node dealer = root.AddChild("Dealer");
        // Raised by half a unit, so the volume of radius 0.6 reaches from just below the ground to
        // 1.1 above the root.
        dealer.LocalPosition = new Vector3(0, 0.5f, 0);
        SphereCollider volume = dealer.AddComponent<SphereCollider>();
        // As a trigger it reports the touch without blocking the character.
        volume.IsTrigger = true;
        volume.Radius = 0.6f;
        Node visual = root.AddChild("Visual");
        visual.LocalPosition = new Vector3(0, 0.5f, 0);
        visual.AddComponent<DropItemAnim>();
        // 20 s or 1000 frames, twice the boost time, so a pick-up left lying outlives a boost that
        // started when it was dropped.
        root.AddChild("Despawn").AddComponent<BuffDespawn>().DespawnTime = 20;
        // The buff sits on the same node as its trigger volume, and is returned so that the caller
        // can set its duration.
        return dealer.AddComponent<T>();
    }

    private void BuildCharacter()
    {
        Player = new Node(World, "Player");
        Body = Player.AddComponent<Rigidbody>();
        Player.AddComponent<PlayerController>();
        Moving = Player.AddChild("Moving").AddComponent<PlayerMoving>();
        // The base speed, and the divisor when a test works out the speed factor.
        Moving.DefaultPlayerMovingSpeed = 5;

        // The receiver sits on the volume that pick-ups touch.
        Node reciver = Player.AddChild("Reciver");
        reciver.AddComponent<CapsuleCollider>();
        Reciver = reciver.AddComponent<PlayerReciver>();
        // The short delay of five frames keeps the waits between two hits small in the tests.
        Reciver.delaytime = 0.1f;
        Reciver.InvulnerableNumber = 2;

        Node guns = Player.AddChild("GunCtrl");
        guns.AddComponent<GunCtrl>();
        // The gun lies under "Prefabs" and carries the name of its JSON record.
        Node ak47 = guns.AddChild("Prefabs").AddChild("Ak47");
        Gun = ak47.AddComponent<Ak47shooting>();
        Gun.Guntip = ak47.AddChild("Tip");
    }

    private void BuildEnemy()
    {
        Enemy = new Node(World, "Enemies01") { Position = EnemyAt };
        Enemy.AddComponent<EnemieCtrl>();
        Enemy.AddComponent<NavAgent>();
        Enemy.AddComponent<BoxCollider>();
        Node reciver = Enemy.AddChild("Reciver");
        reciver.AddComponent<NorEnemyReciver>();
        reciver.AddComponent<CapsuleCollider>();
        Enemy.AddChild("Track").AddComponent<TrackPlayer>();
        Enemy.AddChild("Act").AddComponent<EnemieAct>();
        // Kept in a property so that a test can reach the enemy's drop component directly.
        Drop = Enemy.AddChild("Drop").AddComponent<SpawnDropItem>();
        Enemy.AddChild("Model").AddComponent<Wavefire.Platform.Animation.Animator>();
    }
}
