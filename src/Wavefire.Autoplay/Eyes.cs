using Wavefire.Content.Scenes;
using Wavefire.Content.Templates;
using Wavefire.Game;
using Wavefire.Platform.Sdk;
using Wavefire.Platform.Ui;

namespace Wavefire.Autoplay;

/// <summary>What a player sees: the panels up, the buttons that can be pressed, the character, enemies and pick-ups.</summary>
/// <remarks>It reads the scene as eyes read the screen and never changes it.</remarks>
public sealed class Eyes
{
    // Everything but the character, enemies, bullets and pick-ups.
    private const int SceneryMask = ~((1 << GameLayers.Player) | (1 << GameLayers.Enemy) | (1 << GameLayers.Bullet) | (1 << GameLayers.PickUp));

    private readonly World _world;
    private readonly List<Node> _scratch = [];

    /// <summary>Eyes on <paramref name="world"/>.</summary>
    public Eyes(World world) => _world = world;

    /// <summary>The full-screen advert on screen, or null.</summary>
    public AdOverlay? Advert => _world.Sdk.Ads.Showing;

    /// <summary>The character's node while it is in the scene.</summary>
    public Node? Character => PlayerController.Instance is { Node.ActiveInHierarchy: true } player ? player.Node : null;

    /// <summary>The character's health, or 0 without one.</summary>
    public float Health => PlayerController.Instance?.PlayerReciver?.CurrentHp ?? 0;

    /// <summary>The character's full health.</summary>
    public float MaxHealth => PlayerController.Instance?.PlayerReciver?.MaxHp ?? 0;

    /// <summary>True while the character still has shield charges.</summary>
    public bool Shielded => PlayerController.Instance?.PlayerReciver?.CurinvulnerableNumber > 0;

    /// <summary>Rounds left in the magazine, as the ammo counter shows them.</summary>
    public float Ammo => PlayerController.Instance?.GetComponentInChildren<Shooting>()?.CurrentAmmo ?? 0;

    /// <summary>True while the reload ring shows.</summary>
    public bool Reloading => PlayerController.Instance?.GetComponentInChildren<Shooting>()?.Reloadgate ?? false;

    /// <summary>The magazine's size.</summary>
    public float MaxAmmo => PlayerController.Instance?.GetComponentInChildren<Shooting>()?.MaxAmmo ?? 0;

    /// <summary>True while the world's clock is stopped.</summary>
    public bool Paused => _world.Time.TimeScale == 0;

    /// <summary>The target the tutorial arrow points at while the arrow is up.</summary>
    public Node? PointerTarget =>
        TutorialUI.Instance?.TutorialPoint is { ActiveInHierarchy: true } point
        && point.GetComponentInChildren<TutorialPointFollow>() is { Obj: { ActiveInHierarchy: true } target }
            ? target
            : null;

    /// <summary>Whether the panel named <paramref name="name"/> is up.</summary>
    public bool PanelUp(string name)
    {
        if (PanelCtrl.Instance is not { } panels)
        {
            return false;
        }

        foreach (Node panel in panels.ListPanels)
        {
            if (panel.Name == name && panel.ActiveInHierarchy)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Which panels are up, one bit a panel in list order: it changes exactly when the screen does.</summary>
    public ulong PanelsMask()
    {
        ulong mask = 0;
        if (PanelCtrl.Instance is { } panels)
        {
            for (int i = 0; i < panels.ListPanels.Count && i < 64; i++)
            {
                mask |= panels.ListPanels[i].ActiveInHierarchy ? 1UL << i : 0;
            }
        }

        return mask;
    }

    /// <summary>The names of the panels up, for a report.</summary>
    public string PanelsUp()
    {
        if (PanelCtrl.Instance is not { } panels)
        {
            return "(no panels)";
        }

        return string.Join(", ", panels.ListPanels.Where(p => p.ActiveInHierarchy).Select(p => p.Name));
    }

    /// <summary>The first button named <paramref name="name"/> that a pointer could press now (shown, clickable, on top), or null.</summary>
    public Button? Pressable(string name)
    {
        Node? found = _world.FindNode(n => n.Name == name && n.ActiveInHierarchy && n.GetComponent<Button>() is { } b && _world.Ui.IsPressable(b));
        return found?.GetComponent<Button>();
    }

    /// <summary>The pressable button named <paramref name="name"/> under <paramref name="parent"/>'s subtree, or null.</summary>
    public Button? PressableUnder(Node parent, string name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        foreach (Button button in parent.GetComponentsInChildren<Button>())
        {
            if (button.Node.Name == name && _world.Ui.IsPressable(button))
            {
                return button;
            }
        }

        return null;
    }

    /// <summary>Whether <paramref name="node"/> is shown and the middle of its rectangle lies on the screen.</summary>
    public bool OnScreen(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (!node.ActiveInHierarchy || node.GetComponent<RectTransform>() is not { } rect)
        {
            return false;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        Vector3 c = (corners[0] + corners[2]) * 0.5f;
        return c.X >= 0 && c.Y >= 0 && c.X <= _world.Screen.Width && c.Y <= _world.Screen.Height;
    }

    /// <summary>The label under <paramref name="node"/>, or an empty string.</summary>
    public static string LabelOf(Node? node) => node?.GetComponentInChildren<Text>()?.Value ?? string.Empty;

    /// <summary>The living enemies and bosses in the arena.</summary>
    public List<Node> Enemies()
    {
        _scratch.Clear();
        if (HolderManager.Instance is not { } holders)
        {
            return _scratch;
        }

        foreach (Node holder in holders.ListHolder)
        {
            if (holder.Name is not (Holders.EnemiesName or Holders.BossesName))
            {
                continue;
            }

            for (int i = 0; i < holder.ChildCount; i++)
            {
                Node enemy = holder.GetChild(i);
                if (enemy.ActiveInHierarchy && enemy.GetComponentInChildren<DameReciver>() is { CurrentHp: > 0 })
                {
                    _scratch.Add(enemy);
                }
            }
        }

        return _scratch;
    }

    /// <summary>The pick-ups lying in the arena, not yet taken.</summary>
    public IEnumerable<Node> Pickups()
    {
        if (HolderManager.Instance is not { } holders)
        {
            yield break;
        }

        foreach (Node holder in holders.ListHolder)
        {
            if (holder.Name != Holders.PickupsName)
            {
                continue;
            }

            for (int i = 0; i < holder.ChildCount; i++)
            {
                Node pickup = holder.GetChild(i);
                if (pickup.ActiveInHierarchy && pickup.Position.Y < 1f)
                {
                    yield return pickup;
                }
            }
        }
    }

    /// <summary>Whether scenery stands within <paramref name="distance"/> of <paramref name="from"/> in the ground direction <paramref name="direction"/>, at waist height.</summary>
    public bool Blocked(Vector3 from, Vector2 direction, float distance) =>
        _world.Physics.RayCast(new Vector3(from.X, 1f, from.Z), new Vector3(direction.X, 0, direction.Y), distance, SceneryMask, out _);

    /// <summary>Whether a pick-up is a health pack (its shape says so on screen).</summary>
    public static bool IsHealth(Node pickup) => pickup.GetComponentInChildren<RestoreHP>() != null;

    /// <summary>The nearest of <paramref name="nodes"/> to <paramref name="from"/>, or null.</summary>
    public static Node? Nearest(IEnumerable<Node> nodes, Vector3 from)
    {
        Node? best = null;
        float bestDistance = float.MaxValue;
        foreach (Node node in nodes)
        {
            float d = Vector3.DistanceSquared(Flat(node.Position), Flat(from));
            if (d < bestDistance)
            {
                bestDistance = d;
                best = node;
            }
        }

        return best;
    }

    /// <summary>The way a player walks from <paramref name="from"/> toward <paramref name="to"/> round what stands between, as a ground direction (x, z); the straight line where the ground has no paths.</summary>
    public Vector2 WayTo(Vector3 from, Vector3 to)
    {
        Vector3 way = _world.Navigation.WayToward(from, to);
        if (way == Vector3.Zero)
        {
            var straight = new Vector2(to.X - from.X, to.Z - from.Z);
            return straight.LengthSquared() < 1e-6f ? Vector2.Zero : Vector2.Normalize(straight);
        }

        return Vector2.Normalize(new Vector2(way.X, way.Z));
    }

    /// <summary>A position on the ground plane.</summary>
    public static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
