using System.Collections;
using Wavefire.Platform.Resources;

namespace Wavefire.Game;

/// <summary>Loads the chosen map from "Maps/", collects its spawn points and switches on its navigation surface.</summary>
/// <remarks>A scene loads one map; the spawn lists are only ever appended to.</remarks>
public class MapManager : MyBehaviour
{
    /// <summary>The resource folder maps are loaded from.</summary>
    public const string MapFolder = "Maps/";

    /// <summary>The map child whose children mark where bosses appear.</summary>
    public const string BossSpawnPosName = "BossSpawnPos";

    /// <summary>The map child whose children mark where enemies appear.</summary>
    public const string EnemySpawnPosName = "EnemySpawnPos";

    /// <summary>The instance field.</summary>
    protected static MapManager? instance;

    /// <summary>World positions of the loaded map's boss spawn points.</summary>
    public List<Vector3> ListBossSapwnPos = [];

    /// <summary>World positions of the loaded map's enemy spawn points.</summary>
    public List<Vector3> ListEnemySpawnPos = [];

    /// <summary>The parent of the navigation surfaces, one per map, each named like its map.</summary>
    public Node? NavMeshTrans;

    /// <summary>The navigation surfaces; filled from the children of <see cref="NavMeshTrans"/> when left empty.</summary>
    public List<Node> ListNav = [];

    /// <summary>The live instance, or null.</summary>
    public static MapManager? Instance => SingletonRule.Live(instance);

    /// <summary>Waits until the progress store has a selected map, then loads it.</summary>
    /// <remarks>
    /// The wait is first tested in the frame after the scene's first ticks, so the progress file has
    /// been read by then. A file without a map name would leave the arena empty; it gets the default map.
    /// </remarks>
    public IEnumerator DelayLoadMap()
    {
        yield return Wait.Until(() => DataManager.Instance != null);
        string map = DataManager.Instance!.CurrentMap;
        if (string.IsNullOrEmpty(map))
        {
            Log.Warning(Node + " no map selected, loading " + CONSTDataName.DefaultMap);
            map = CONSTDataName.DefaultMap;
        }

        LoadMap(map);
    }

    /// <summary>Places a copy of the map <paramref name="name"/> under this node, unless it is already there.</summary>
    /// <remarks>
    /// The name comes from the progress file, so anything that is not a plain file name counts as a
    /// missing map rather than a path that could reach files outside the maps folder.
    /// </remarks>
    public void LoadMap(string name)
    {
        Node? template = ResourceStore.IsSafeName(name) ? World.Resources.Load<Node>(MapFolder + name) : null;
        if (template == null)
        {
            Log.Warning(Node + "Can load Resources " + name);
            return;
        }

        if (HasChildNamed(name))
        {
            return;
        }

        Node map = template.Clone(Node);
        map.Name = name;
        map.SetActive(true);
        AppendPositions(map, BossSpawnPosName, ListBossSapwnPos);
        foreach (Node nav in ListNav)
        {
            nav.SetActive(false);
            if (nav.Name == name)
            {
                nav.SetActive(true);
            }
        }

        AppendPositions(map, EnemySpawnPosName, ListEnemySpawnPos);
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        SingletonRule.Claim(ref instance, this);
    }

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        LoadListNav();
    }

    /// <inheritdoc/>
    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        StartRoutine(DelayLoadMap());
    }

    /// <summary>Lists the children of <see cref="NavMeshTrans"/> when no surface was set.</summary>
    protected virtual void LoadListNav()
    {
        if (ListNav.Count > 0 || NavMeshTrans == null)
        {
            return;
        }

        foreach (Node child in NavMeshTrans.Children)
        {
            ListNav.Add(child);
        }
    }

    private static void AppendPositions(Node map, string group, List<Vector3> into)
    {
        Node? parent = DirectChild(map, group);
        if (parent == null)
        {
            return;
        }

        foreach (Node point in parent.Children)
        {
            into.Add(point.Position);
        }
    }

    // Compared by hand: Find reads '/' as a path, and names are matched exactly.
    private bool HasChildNamed(string name) => DirectChild(Node, name) != null;

    private static Node? DirectChild(Node parent, string name)
    {
        foreach (Node child in parent.Children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }
}
