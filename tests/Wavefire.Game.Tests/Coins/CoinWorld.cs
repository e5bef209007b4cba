using System.Text.Json;
using Wavefire.Game;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Ui;

namespace Wavefire.Game.Tests.Coins;

/// <summary>A progress store with its save manager, the coin pool with its one "Coin" template, and the two points icons fly between.</summary>
public sealed class CoinWorld : IDisposable
{
    // Fast enough that every burst leg (1 or 2 units) takes one frame, so icons launched apart land apart.
    public const float SpeedtoStart = 100f;
    public const float SpeedtoEnd = 500f;

    public static readonly Vector3 Start = new(400, 300, 0);
    public static readonly Vector3 End = new(900, 600, 0);

    private static readonly string EmptyResources = Path.Combine(Path.GetTempPath(), "wavefire-tests", "no-resources");

    public CoinWorld(int seed = 1, bool pool = true)
    {
        Directory.CreateDirectory(EmptyResources);
        World = TestWorld.Create(seed, resourcesFolder: EmptyResources);
        Rand.Source = new GameRandom(seed);
        World.Build(() =>
        {
            Store = new Node(World, "DataManager").AddComponent<DataManager>();
            new Node(World, "Lsmanager").AddComponent<Lsmanager>();
            CoinStart = new Node(World, "CoinStart") { Position = Start };
            CoinEnd = new Node(World, "CoinEnd") { Position = End };
            Holder = new Node(World, "CoinHolder");
        });
        if (pool)
        {
            AddPool();
        }

        World.Steps(1);
    }

    public World World { get; }

    public DataManager Store { get; private set; } = null!;

    public CoinUISpawner? Pool { get; private set; }

    public Node CoinStart { get; private set; } = null!;

    public Node CoinEnd { get; private set; } = null!;

    public Node Holder { get; private set; } = null!;

    /// <summary>The coin balance written in the progress file, or null before the first save.</summary>
    public int? SavedCoins
    {
        get
        {
            string? text = World.Storage.ReadAllText(Lsmanager.FileName);
            return text == null ? null : JsonDocument.Parse(text).RootElement.GetProperty("Coin").GetInt32();
        }
    }

    /// <summary>Icons flying now: active children of the holder.</summary>
    public int Flying => Holder.Children.Count(c => c.ActiveSelf);

    /// <summary>Makes the coin pool: an icon root "Coin" with the flight on its child "Icon".</summary>
    public CoinUISpawner AddPool()
    {
        World.Build(() =>
        {
            var root = new Node(World, "CoinUISpawner");
            CoinFly fly = root.AddChild("Prefabs").AddChild(CoinUISpawner.CoinTemplate).AddChild("Icon").AddComponent<CoinFly>();
            fly.SpeedtoStart = SpeedtoStart;
            fly.SpeedtoEnd = SpeedtoEnd;
            Pool = root.AddComponent<CoinUISpawner>();
            Pool.Holder = Holder;
        });
        return Pool!;
    }

    /// <summary>A reward display of type <typeparamref name="T"/> with a label below it, under a panel node, shown or hidden.</summary>
    public T Display<T>(bool active)
        where T : SpawnCoinsUI, new()
    {
        T display = null!;
        World.Build(() =>
        {
            Node node = new Node(World, "Panel").AddChild("Display", active);
            node.AddChild("Label").AddComponent<Text>();
            display = node.AddComponent<T>();
            display.CoinStart = CoinStart;
            display.CoinEnd = CoinEnd;
        });
        return display;
    }

    /// <summary>Steps up to <paramref name="frames"/> frames, calling <paramref name="each"/> after every one.</summary>
    public void Run(int frames, Action each)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Steps(1);
            each();
        }
    }

    public void Dispose() => World.Shutdown();
}
