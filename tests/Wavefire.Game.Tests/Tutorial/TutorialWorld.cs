using Wavefire.Game;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Ui;

namespace Wavefire.Game.Tests.Tutorial;

/// <summary>
/// A progress store read from an optional progress file, the two sticks, the holders, the pick-up pool
/// ("HPheal"), the enemy pool ("Enemie_01"), a character with its receiver, the camera rig with the
/// shipped offsets, the tutorial display (eight hint panels, three buttons, six sets, the pointer) and a
/// tutorial level manager whose levels the test adds.
/// </summary>
public sealed class TutorialWorld : IDisposable
{
    public const float Radius = 4;
    public static readonly Vector3 DefaultOffset = new(0, 10.83f, -6.88f);
    public static readonly Vector3 CutSceneOffset = new(0, 28.85f, -19.50f);

    private static readonly string EmptyResources = Path.Combine(Path.GetTempPath(), "wavefire-tests", "no-resources");

    /// <param name="progress">The progress file's text, or null for a fresh profile.</param>
    /// <param name="levels">Adds the tutorial levels under the manager's node.</param>
    /// <param name="dataFolder">The data folder, to play on after an earlier world.</param>
    public TutorialWorld(string? progress = null, Action<TutorialWorld, Node>? levels = null, string? dataFolder = null)
    {
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Directory.CreateDirectory(EmptyResources);
        if (progress != null)
        {
            File.WriteAllText(Path.Combine(DataFolder, Lsmanager.FileName), progress);
        }

        World = TestWorld.Create(resourcesFolder: EmptyResources, dataFolder: DataFolder);
        World.Build(() =>
        {
            new Node(World, "DataManager").AddComponent<DataManager>();
            new Node(World, "Lsmanager").AddComponent<Lsmanager>();
            BuildInput();
            BuildHoldersAndPools();
            BuildCharacterAndCamera();
            BuildDisplay();
            var manager = new Node(World, "TutorialLevelManager");
            levels?.Invoke(this, manager);
            Levels = manager.AddComponent<TutorialLevelManager>();
        });

        // The level selector's wait for the store resumes in the second frame.
        World.Steps(2);
    }

    public World World { get; }

    public string DataFolder { get; }

    public DataManager Store => DataManager.Instance!;

    public TutorialLevelManager Levels { get; private set; } = null!;

    public Joystick Move { get; private set; } = null!;

    public Joystick Aim { get; private set; } = null!;

    public Node Bosses { get; private set; } = null!;

    public BuffSpawner Buffs { get; private set; } = null!;

    public EnemiesSpawner Enemies { get; private set; } = null!;

    public Node Character { get; private set; } = null!;

    public PlayerReciver Reciver { get; private set; } = null!;

    public Node Rig { get; private set; } = null!;

    public TutorialUI Ui { get; private set; } = null!;

    public List<Node> Panels { get; } = [];

    public Node Upgrade { get; private set; } = null!;

    public Node Play { get; private set; } = null!;

    public Node Shop { get; private set; } = null!;

    public Node Pointer { get; private set; } = null!;

    public TutorialPointFollow PointFollow { get; private set; } = null!;

    public Node Arrow { get; private set; } = null!;

    public SpriteRenderer ArrowSprite { get; private set; } = null!;

    /// <summary>The index of the one hint panel showing, -1 for none, -2 for several.</summary>
    public int ShownPanel => Panels.Count(p => p.ActiveSelf) switch
    {
        0 => -1,
        1 => Panels.FindIndex(p => p.ActiveSelf),
        _ => -2,
    };

    /// <summary>The progress file as saved, or null.</summary>
    public string? Saved => World.Storage.ReadAllText(Lsmanager.FileName);

    /// <summary>A wave with a bare lesson that the test marks done.</summary>
    public static TutorialLevel Lesson(Node wave) => wave.AddComponent<TutorialLevel>();

    /// <summary>A tutorial level under <paramref name="manager"/>: a stepper whose waves get the given lessons, a null entry being a plain marker.</summary>
    public static TutorialWaveManager Level(Node manager, string name, float preparetime, params Func<Node, TutorialLevel>?[] lessons)
    {
        ArgumentNullException.ThrowIfNull(manager);
        Node level = manager.AddChild(name, active: false);
        for (int i = 0; i < lessons.Length; i++)
        {
            Node wave = level.AddChild($"Wave {i + 1}", active: false);
            lessons[i]?.Invoke(wave);
        }

        TutorialWaveManager waves = level.AddComponent<TutorialWaveManager>();
        waves.preparetime = preparetime;
        return waves;
    }

    /// <summary>Steps until <paramref name="done"/> holds; fails after <paramref name="limit"/> frames.</summary>
    /// <returns>How many frames it took.</returns>
    public int StepUntil(Func<bool> done, int limit = 3000)
    {
        for (int n = 1; n <= limit; n++)
        {
            World.Steps(1);
            if (done())
            {
                return n;
            }
        }

        throw new Xunit.Sdk.XunitException($"not reached in {limit} frames");
    }

    public void Dispose() => World.Shutdown();

    private void BuildInput()
    {
        InputManager input = new Node(World, "InputManager").AddComponent<InputManager>();
        Move = input.Node.AddChild("MovingJoystick").AddComponent<Joystick>();
        Aim = input.Node.AddChild("Shootingstick").AddComponent<Joystick>();
        input.MovingJoystick = Move;
        input.Shootingstick = Aim;
    }

    private void BuildHoldersAndPools()
    {
        var holders = new Node(World, "HolderManager");
        Bosses = holders.AddChild("BossesHolder");
        Node buffHolder = holders.AddChild("BuffHolder");
        Node enemyHolder = holders.AddChild("EnemiesHolder");
        holders.AddComponent<HolderManager>();

        var buffs = new Node(World, "BuffSpawner");
        Node heal = buffs.AddChild("Prefabs").AddChild("HPheal");
        heal.AddChild("Despawn").AddComponent<BuffDespawn>().DespawnTime = 10;
        Buffs = buffs.AddComponent<BuffSpawner>();
        Buffs.Holder = buffHolder;

        var enemies = new Node(World, "EnemiesSpawner");
        enemies.AddChild("Prefabs").AddChild("Enemie_01");
        Enemies = enemies.AddComponent<EnemiesSpawner>();
        Enemies.Holder = enemyHolder;
    }

    private void BuildCharacterAndCamera()
    {
        Character = new Node(World, "Player");
        Character.AddComponent<PlayerController>();
        Reciver = Character.AddChild("Reciver").AddComponent<PlayerReciver>();
        Reciver.MaxHp = 100;
        Reciver.CurrentHp = 100;

        Rig = new Node(World, "CameraRig") { Position = DefaultOffset };
        Rig.AddComponent<CameraManager>();
        CameraFollow follow = Rig.AddChild("CameraFollow").AddComponent<CameraFollow>();
        follow.smooth = 4;
        follow.DefaultCamPOS = DefaultOffset;
        follow.MoveCamPos = new Vector3(0, 12.47f, -8.03f);
        follow.FireCamPOS = new Vector3(0, 14.11f, -9.18f);
        follow.CutSceneCamPos = CutSceneOffset;
        follow.DefaultCamRotation = MathUtil.Euler(55, 0, 0);
    }

    private void BuildDisplay()
    {
        var display = new Node(World, "TutorialPanel");
        for (int i = 0; i < 8; i++)
        {
            Panels.Add(display.AddChild("Hint " + i, active: false));
        }

        var menu = new Node(World, "Menu");
        Upgrade = menu.AddChild("UpgradeHp");
        Play = menu.AddChild("Play");
        Shop = menu.AddChild("GunShop");

        Pointer = new Node(World, "TutorialPoint", active: false);
        PointFollow = Pointer.AddChild("Follow").AddComponent<TutorialPointFollow>();
        PointFollow.Radius = Radius;
        Arrow = PointFollow.Node.AddChild("Arrow");
        ArrowSprite = Arrow.AddComponent<SpriteRenderer>();

        Ui = display.AddComponent<TutorialUI>();
        Ui.Allbutton.AddRange([Upgrade, Play, Shop]);
        Ui.ListActivebutton.AddRange([Set(), Set(Play), Set(Upgrade), Set(Play), Set(Shop), Set(Shop, Play)]);
        Ui.TutorialPoint = Pointer;
    }

    private static Trans Set(params Node[] buttons) => new() { List = [.. buttons] };
}
