using Wavefire.Platform.Animation;
using Wavefire.Platform.Audio;
using Wavefire.Platform.Navigation;
using Wavefire.Platform.Physics;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Resources;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Scene;
using Wavefire.Platform.Sdk;
using Wavefire.Platform.Storage;
using Wavefire.Platform.Tweening;
using Wavefire.Platform.Ui;

namespace Wavefire.Platform;

/// <summary>Owns a scene graph and every engine service, and steps them deterministically.</summary>
/// <remarks>The desktop program steps it once per drawn frame; tests step it with a fixed delta.</remarks>
public sealed partial class World
{
    private readonly List<Node> _roots = [];
    private List<Node> _builtRoots = [];
    private List<Node>? _spareBuiltRoots;
    private int _building;

    /// <summary>Creates a world with the given options.</summary>
    public World(WorldOptions? options = null)
    {
        Options = options ?? new WorldOptions();
        Random = new GameRandom(Options.Seed);
        Preferences = Options.Preferences ?? new PlayerPreferences();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Screen = new Screen(Options.ScreenWidth, Options.ScreenHeight);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Navigation = new NavigationSystem(this);
        Animation = new AnimationSystem(this);
        Tweens = new TweenRunner(this);
        Audio = new AudioSystem(this, Options.AudioBackend ?? new NullAudioBackend());
        Ui = new UiSystem(this);
        Resources = new ResourceStore(this, Options.ResourcesFolder ?? ResourceStore.DefaultFolder);
        Storage = new DataStorage(this, Options.DataFolder ?? DataFolders.Data());
        Sdk = new SdkServices(this);
    }

    /// <summary>The options the world was made with.</summary>
    public WorldOptions Options { get; }

    /// <summary>Frame and step durations, time scale, elapsed time.</summary>
    public GameTime Time { get; } = new();

    /// <summary>The debug log.</summary>
    public Log Log { get; } = new();

    /// <summary>The seeded random source.</summary>
    public GameRandom Random { get; }

    /// <summary>The player's sound, display and camera choices.</summary>
    public PlayerPreferences Preferences { get; }

    /// <summary>Local date and time.</summary>
    public Clock Clock { get; } = new();

    /// <summary>The screen the world is drawn on.</summary>
    public Screen Screen { get; }

    /// <summary>Every rendering component, for the renderer.</summary>
    public RenderRegistry Rendering { get; } = new();

    /// <summary>Scene building and loading.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Colliders, bodies, contacts and ray casts.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>The counters the nodes' cached world poses are checked against.</summary>
    internal PoseClock Poses { get; } = new();

    /// <summary>Navigation surfaces and agents.</summary>
    public NavigationSystem Navigation { get; }

    /// <summary>Animators.</summary>
    public AnimationSystem Animation { get; }

    /// <summary>Running tweens.</summary>
    public TweenRunner Tweens { get; }

    /// <summary>Audio sources, clips and the mixer.</summary>
    public AudioSystem Audio { get; }

    /// <summary>Canvases, pointer input and the overlay.</summary>
    public UiSystem Ui { get; }

    /// <summary>Data assets, maps, clips and materials by path.</summary>
    public ResourceStore Resources { get; }

    /// <summary>The persistent data folder and whole-file writes.</summary>
    public DataStorage Storage { get; }

    /// <summary>Stand-ins for the ad, analytics, attribution and social SDKs.</summary>
    public SdkServices Sdk { get; }

    /// <summary>The root nodes, in creation order.</summary>
    public IReadOnlyList<Node> Roots => _roots;

    /// <summary>True while a scene is being built: nodes made now are activated together afterwards.</summary>
    public bool IsBuilding => _building > 0;

    internal Lifecycle Lifecycle { get; }

    internal RoutineScheduler Routines { get; }

    /// <summary>True once the game has asked the program to close; the desktop host ends its loop on it.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the program to close after this frame (a headless world only records it).</summary>
    /// <remarks>The game writes what it must keep before asking: the program only closes the window.</remarks>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>How many timed routines are running now; a figure for long-session checks.</summary>
    public int RunningRoutines => Routines.Count;

    /// <summary>How many subtrees have been cloned so far; a warm pool hands objects out without adding to it.</summary>
    public int ClonesMade { get; internal set; }

    /// <summary>Builds nodes with hooks held back, then activates every new root at once.</summary>
    /// <remarks>Content builders use this so that field values are set before any creation hook runs.</remarks>
    public void Build(Action build)
    {
        ArgumentNullException.ThrowIfNull(build);
        BeginBuild();
        try
        {
            build();
        }
        catch
        {
            AbandonBuild();
            throw;
        }

        EndBuild();
    }

    /// <summary>The cloner kept for the next clone, so that cloning does not make a new one each time.</summary>
    internal Cloner? SpareCloner { get; set; }

    internal void BeginBuild() => _building++;

    /// <summary>Ends one level of building that failed: nothing is activated for it.</summary>
    internal void AbandonBuild() => _building--;

    /// <summary>Ends one level of building; the outermost activates every root built meanwhile.</summary>
    /// <remarks>The list of built roots is swapped for a spare one rather than copied, since activation hooks may build again.</remarks>
    internal void EndBuild()
    {
        if (--_building > 0)
        {
            return;
        }

        List<Node> built = _builtRoots;
        _builtRoots = _spareBuiltRoots ?? [];
        _spareBuiltRoots = null;
        Lifecycle.ActivateRoots(built);
        built.Clear();
        _spareBuiltRoots = built;
    }

    /// <summary>The first node active in the hierarchy with the given tag, depth first over the roots.</summary>
    public Node? FindWithTag(string tag) => FindNode(n => n.Tag == tag);

    /// <summary>The first node active in the hierarchy with the given name.</summary>
    public Node? FindByName(string name) => FindNode(n => n.Name == name);

    /// <summary>The first live <typeparamref name="T"/> on a node active in the hierarchy.</summary>
    public T? FindFirst<T>()
        where T : class
    {
        foreach (Node root in _roots)
        {
            T? t = root.GetComponentInChildren<T>();
            if (t != null)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>The first node active in the hierarchy that matches, depth first over the roots.</summary>
    public Node? FindNode(Func<Node, bool> match)
    {
        ArgumentNullException.ThrowIfNull(match);
        foreach (Node root in _roots)
        {
            Node? n = FindIn(root, match);
            if (n != null)
            {
                return n;
            }
        }

        return null;
    }

    private static Node? FindIn(Node node, Func<Node, bool> match)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }

        if (match(node))
        {
            return node;
        }

        foreach (Node child in node.Children)
        {
            Node? n = FindIn(child, match);
            if (n != null)
            {
                return n;
            }
        }

        return null;
    }

    internal void AddRoot(Node node)
    {
        _roots.Add(node);
        if (_building > 0)
        {
            _builtRoots.Add(node);
        }
    }

    internal void RemoveRoot(Node node) => _roots.Remove(node);

    internal int RootIndex(Node node) => _roots.IndexOf(node);
}
