/*
 * Builds a playable character and all it depends on, so tests can push the sticks, step the world
 * and read the outcome. The constructor first has StoreFixture write the data files and build the
 * store, then adds input, pools and character in a single build, and lastly runs three steps to
 * get past start-up. Nodes and JSON are tied together by name: gun nodes match the files in Guns,
 * and the bullet and flash prefabs match the names inside those files. Tests reach the parts
 * through the properties, which the Build methods fill.
 */
using Wavefire.Game;
using Wavefire.Game.Tests.Data;
using Wavefire.Platform.Animation;
using Wavefire.Platform.Audio;
using Wavefire.Platform.Physics;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Ui;

namespace Wavefire.Game.Tests.Player;

/// <summary>
/// A store, the two sticks, the bullet, effect and sound pools and a small character: a body with legs,
/// an upper body carrying the gun controller with an Ak47 (shown) and a sniper (hidden), and a receiver.
/// </summary>
public sealed class CharacterFixture : IDisposable
{
    public const float Speed = 5;

    private static readonly string[] Sounds = ["Footstep_1", "Footstep_2", "Reload", "Attacked"];

    public CharacterFixture(bool testReciver = false)
    {
        // WriteData runs after the store's default files, so its Ak47.json replaces the empty
        // object written there.
        Store = new StoreFixture(WriteData);
        // Zero frames: the store must not tick before the input, pools and character exist beside
        // it.
        Store.Start(frames: 0);
        World.Build(() =>
        {
            BuildInput();
            BuildPools();
            BuildCharacter(testReciver);
        });
        // Lets the components find each other and read their data before a test takes its first
        // measurement.
        World.Steps(3);
    }

    public StoreFixture Store { get; }

    public World World => Store.World;

    public DataManager Data => Store.Store;

    public Joystick Move { get; private set; } = null!;

    public Joystick Aim { get; private set; } = null!;

    /// <summary>
    /// Played reads this node's children, so its order and count hold only while no sound node is
    /// reused.
    /// </summary>
    public Node SoundHolder { get; private set; } = null!;

    public Node Root { get; private set; } = null!;

    public Rigidbody Body { get; private set; } = null!;

    public PlayerMoving Moving { get; private set; } = null!;

    public PlayerReciver Reciver { get; private set; } = null!;

    public Node Top { get; private set; } = null!;

    public Node Legs { get; private set; } = null!;

    public Animator TopAnimator { get; private set; } = null!;

    public Animator LegsAnimator { get; private set; } = null!;

    public GunCtrl Guns { get; private set; } = null!;

    public Node ReloadPanel { get; private set; } = null!;

    public Ak47shooting Ak47 { get; private set; } = null!;

    public SniperShooting Sniper { get; private set; } = null!;

    public Node Ak47Tip { get; private set; } = null!;

    /// <summary>Sound names in the order they were played.</summary>
    public List<string> Played => SoundHolder.Children.Select(c => c.Name).ToList();

    public void Dispose() => Store.Dispose();

    /// <summary>
    /// The stick keeps the pushed value over later steps until it is pushed again; (0, 0) lets go
    /// of it.
    /// </summary>
    public static void Push(Joystick stick, float x, float y) => stick.SetExternalInput(new Vector2(x, y));

    /// <summary>Pushes a stick toward <paramref name="degrees"/> clockwise from straight up.</summary>
    public static void PushToward(Joystick stick, float degrees) =>
        Push(stick, MathF.Sin(degrees * MathUtil.Deg2Rad), MathF.Cos(degrees * MathUtil.Deg2Rad));

    /// <summary>Sets the upgrade level stored under <paramref name="name"/>.</summary>
    public void SetLevel(string name, int level) =>
        Data.ListUpGradeAbleData.SelectMany(g => g.ListUpdate).First(e => e.Name == name).CurrentUpgrade = level;

    private static void WriteData(string resources)
    {
        void Write(string path, string json)
        {
            string full = Path.Combine(resources, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, json);
        }

        // Entries of GunUpgrade are picked by upgrade level, starting at 0. Level 1 has a smaller
        // magazine, to show ammo being cut down. The intervals of levels 2 and 3 are not whole
        // multiples of a 0.02 s step (5.7 and 5.35 steps), to show that leftover time is carried
        // over.
        Write("Guns/Ak47.json", """
            { "Bulletname": "Bullet", "FireExplosionName": "Flash", "HitExplosionName": "Hit", "bulletSpeed": 10,
              "GunUpgrade": [ { "MaxAmmo": 10, "Firerate": 0.2, "Reloadtime": 0.5, "Dame": 10, "Range": 3 },
                              { "MaxAmmo": 6, "Firerate": 0.1, "Reloadtime": 0.3, "Dame": 14, "Range": 4 },
                              { "MaxAmmo": 10, "Firerate": 0.114, "Reloadtime": 0.3, "Dame": 14, "Range": 4 },
                              { "MaxAmmo": 10, "Firerate": 0.107, "Reloadtime": 0.3, "Dame": 14, "Range": 4 } ] }
            """);
        // Only one level, with a range and bullet speed that differ from the Ak47's, so a mix-up
        // of the two guns' data is visible.
        Write("Guns/Sniper.json", """
            { "Bulletname": "Bullet", "FireExplosionName": "Flash", "HitExplosionName": "Hit", "bulletSpeed": 30, "CanThroughObj": true,
              "GunUpgrade": [ { "MaxAmmo": 5, "Firerate": 1, "Reloadtime": 2, "Dame": 40, "Range": 20 } ] }
            """);
        Write("Player/Player.json", """{ "PlayerUpgrade": [ { "MaxHp": 100 }, { "MaxHp": 150 }, { "MaxHp": 200 } ] }""");
    }

    private void BuildInput()
    {
        var input = new Node(World, "InputManager");
        InputManager manager = input.AddComponent<InputManager>();
        Move = input.AddChild("Move").AddComponent<Joystick>();
        Aim = input.AddChild("Aim").AddComponent<Joystick>();
        manager.MovingJoystick = Move;
        manager.Shootingstick = Aim;
    }

    private void BuildPools()
    {
        var holders = new Node(World, "HolderManager");
        holders.AddComponent<HolderManager>();
        SoundHolder = holders.AddChild("SoundHolder");

        var sounds = new Node(World, "SoundSpawner");
        SoundSpawner soundPool = sounds.AddComponent<SoundSpawner>();
        soundPool.Holder = SoundHolder;
        foreach (string name in Sounds)
        {
            // Ten seconds long, so no sound goes back to be reused while a test watches.
            soundPool.ListAudioClips.Add(new AudioClip(name, new float[10000], 1, 1000));
        }

        var bullets = new Node(World, "BulletSpawner");
        bullets.AddComponent<BulletSpawner>();
        // The pool's template sits under "Prefabs" and is named as "Bulletname" in the gun files;
        // rename one and the other must follow.
        Node bullet = bullets.AddChild("Prefabs").AddChild("Bullet");
        bullet.AddChild("Despawn").AddComponent<BulletDeSpawn>();
        bullet.AddChild("Mover").AddComponent<Through>();

        var effects = new Node(World, "EffectSpawner");
        effects.AddComponent<EffectSpawner>();
        Node flash = effects.AddChild("Prefabs").AddChild("Flash");
        // With smooth at 1 the flash sits exactly on the node it follows after a step, so tests
        // can compare positions without a tolerance.
        flash.AddChild("Follow").AddComponent<followObj>().smooth = 1;
    }

    private void BuildCharacter(bool testReciver)
    {
        Root = new Node(World, "Player");
        Body = Root.AddComponent<Rigidbody>();
        Root.AddComponent<PlayerController>();

        Moving = Root.AddChild("Moving").AddComponent<PlayerMoving>();
        Moving.DefaultPlayerMovingSpeed = Speed;

        // The counting receiver derives from the plain one, so both fit the same property; a test
        // that asks for it casts Reciver to read the counts.
        Reciver = testReciver
            ? Root.AddChild("Reciver").AddComponent<CountingReciver>()
            : Root.AddChild("Reciver").AddComponent<PlayerReciver>();
        // Short, so tests that wait for it need few steps: 0.5 s is 25 steps of 0.02 s.
        Reciver.delaytime = 0.5f;
        Reciver.InvulnerableNumber = 2;

        Legs = Root.AddChild("Legs");
        // Made before the upper body, whose rotation component needs a reference to it.
        PlayerUnderRotation under = Legs.AddComponent<PlayerUnderRotation>();
        LegsAnimator = Legs.AddComponent<Animator>();

        Top = Root.AddChild("Top");
        Top.AddComponent<PlayerTopRotation>().playerUnderRotation = under;
        TopAnimator = Top.AddComponent<Animator>();

        PlayerAnimation animation = Root.AddChild("Animation").AddComponent<PlayerAnimation>();
        animation.PlayerTopAnimator = TopAnimator;
        animation.PlayerUnderAnimator = LegsAnimator;

        Node gunNode = Top.AddChild("GunCtrl");
        Guns = gunNode.AddComponent<GunCtrl>();
        ReloadPanel = Root.AddChild("ReloadPanel", active: false);
        // Handed to the gun controller and not to the Ak47, which is expected to receive it from
        // there.
        Guns.ReloadPanel = ReloadPanel;
        Node prefabs = gunNode.AddChild("Prefabs");

        // The node name is what links the gun to Guns/Ak47.json and to the store's upgrade entry
        // of that name.
        Node ak47 = prefabs.AddChild("Ak47");
        Ak47 = ak47.AddComponent<Ak47shooting>();
        Ak47Tip = ak47.AddChild("Tip");
        // Off-centre on every axis, so the line from the body through the muzzle differs from
        // straight ahead, and a muzzle position confused with the body's is noticed.
        Ak47Tip.LocalPosition = new Vector3(0.3f, 1.2f, 0.8f);
        Ak47.Guntip = Ak47Tip;

        // Hidden like every gun but the selected one, so it reads its own data when first shown.
        Node sniper = prefabs.AddChild("Sniper", active: false);
        Sniper = sniper.AddComponent<SniperShooting>();
        // The sniper draws its aiming line with this renderer, so it must be on the same node as
        // the gun.
        sniper.AddComponent<LineRenderer>();
        Node sniperTip = sniper.AddChild("Tip");
        sniperTip.LocalPosition = new Vector3(0.3f, 1.2f, 1f);
        Sniper.Guntip = sniperTip;
        Sniper.ReloadPanel = ReloadPanel;
    }
}
