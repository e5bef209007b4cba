using Wavefire.Content.Kit;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Coins;

/// <summary>The pool of flying coin icons and its "Coin" template, with a layer of its own above every panel.</summary>
public static class CoinPool
{
    /// <summary>The size of a flying coin in canvas units.</summary>
    public static readonly Vector2 CoinSize = new(84, 84);

    /// <summary>Burst leg speed: the burst point is a unit or two away, so this leg is a short hitch before the dash.</summary>
    public const float SpeedtoStart = 6f;

    /// <summary>Landing leg speed, in screen units per second.</summary>
    public const float SpeedtoEnd = 900f;

    /// <summary>The sort order of the coins' layer: above the interface and its panels.</summary>
    public const int LayerOrder = 50;

    /// <summary>Builds the pool, its template and its layer, a canvas of its own under <paramref name="canvas"/>.</summary>
    /// <remarks>The coins fly on their own layer so that a panel switched off mid-flight does not take them along, and so they pass over every panel.</remarks>
    public static CoinUISpawner Build(World world, Node canvas)
    {
        var pool = new Node(world, nameof(CoinUISpawner));
        Template(pool.AddChild("Prefabs"));

        RectTransform layer = UiKit.Fill(canvas, "CoinLayer");
        layer.Node.AddComponent<Canvas>().SortOrder = LayerOrder;
        CoinUISpawner spawner = pool.AddComponent<CoinUISpawner>();
        spawner.Holder = layer.Node;
        return spawner;
    }

    /// <summary>The template: a root the flight moves, and below it the drawn coin carrying the flight and its look.</summary>
    private static void Template(Node prefabs)
    {
        RectTransform root = prefabs.AddChild(CoinUISpawner.CoinTemplate).AddComponent<RectTransform>();
        root.SizeDelta = CoinSize;
        root.Node.AddComponent<UnitScale>();

        RectTransform icon = UiKit.Fill(root.Node, "Icon");
        CoinLook.Paint(icon, CoinSize);
        CoinFly fly = icon.Node.AddComponent<CoinFly>();
        fly.SpeedtoStart = SpeedtoStart;
        fly.SpeedtoEnd = SpeedtoEnd;
        icon.Node.AddComponent<CoinFlourish>();
    }
}
