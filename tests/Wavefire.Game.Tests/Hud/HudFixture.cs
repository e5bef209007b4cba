using Wavefire.Game;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Ui;

namespace Wavefire.Game.Tests.Hud;

/// <summary>A headless world with builders for the parts the bars and counters read: enemies, bosses, the character and its gun.</summary>
public sealed class HudFixture : IDisposable
{
    public World World { get; } = TestWorld.Create();

    public void Dispose() => World.Shutdown();

    /// <summary>An enemy root named <paramref name="name"/> with its receiver on the child "Reciver", as the enemy templates have it.</summary>
    public T Enemy<T>(string name)
        where T : EnemiesReciver, new()
    {
        T reciver = null!;
        World.Build(() => reciver = new Node(World, name).AddChild("Reciver").AddComponent<T>());
        return reciver;
    }

    /// <summary>A bar node under <paramref name="parent"/>: a slider, the bar behaviour and, unless told otherwise, a number label below.</summary>
    public static T Bar<T>(Node parent, bool number = true)
        where T : Hpbar, new()
    {
        Node node = parent.AddChild("Bar");
        Slider slider = node.AddComponent<Slider>();
        if (number)
        {
            node.AddChild("Number").AddComponent<TextMesh>();
        }

        T bar = node.AddComponent<T>();
        bar.Slider = slider;
        return bar;
    }

    /// <summary>The enemy bar pool with its one template, an enemy bar that returns itself once it holds no health.</summary>
    public HpbarSpawner BarPool()
    {
        HpbarSpawner pool = null!;
        World.Build(() =>
        {
            var root = new Node(World, "HpbarSpawner");
            Node template = root.AddChild("Prefabs").AddChild("EnemieHpbar");
            Bar<EnemieHpbar>(template).Node.AddComponent<DeSpawnHpbar>();
            pool = root.AddComponent<HpbarSpawner>();
            pool.Holder = new Node(World, "HpbarHolder");
        });
        return pool;
    }

    /// <summary>The character with a gun controller holding one gun; no progress store, so the gun keeps the numbers a test gives it.</summary>
    public Shooting Character(float maxAmmo, float currentAmmo, float reloadTime)
    {
        Shooting gun = null!;
        World.Build(() =>
        {
            var root = new Node(World, "Player");
            root.AddComponent<PlayerController>();
            Node guns = root.AddChild("GunCtrl");
            guns.AddComponent<GunCtrl>().ReloadPanel = ReloadPanel = root.AddChild("ReloadPanel", active: false);
            gun = guns.AddChild("Prefabs").AddChild("Ak47").AddComponent<Shooting>();
        });

        // The gun fills its magazine on its first tick; the test's numbers come after.
        World.Steps(1);
        gun.MaxAmmo = maxAmmo;
        gun.CurrentAmmo = currentAmmo;
        gun.Reloadtime = reloadTime;
        return gun;
    }

    /// <summary>The character's reload panel, shown by the gun while it reloads.</summary>
    public Node ReloadPanel { get; private set; } = null!;

    /// <summary>A label with a performer of type <typeparamref name="T"/> on it.</summary>
    public T Label<T>(string name = "Label")
        where T : UIperform, new()
    {
        T performer = null!;
        World.Build(() =>
        {
            var node = new Node(World, name);
            node.AddComponent<RectTransform>();
            node.AddComponent<Text>();
            performer = node.AddComponent<T>();
        });
        return performer;
    }
}
