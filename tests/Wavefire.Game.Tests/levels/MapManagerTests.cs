/*
 * Tests how MapManager loads a map by name from the Maps folder, collects its spawn points and
 * picks the matching navigation surface. The constructor writes the map files and builds one
 * surface node per name; Manager then adds a manager wired to those surfaces, and each test calls
 * LoadMap or lets the progress store name the map. Results are read from the manager's child
 * nodes, its point lists and the warnings logged in the world.
 */
using Wavefire.Game;
using Wavefire.Platform.Navigation;
using Wavefire.Platform.Runtime;

namespace Wavefire.Game.Tests.Levels;

public sealed class MapManagerTests : IDisposable
{
    /// <summary>
    /// Positions are relative to the parent node, so a point's world position is the sum along its
    /// branch. Map, groups and points carry different offsets, which makes a skipped level show up
    /// in the result. The wall is a child that must not be collected as a point.
    /// </summary>
    private const string Arena = """
        {
          "position": [100, 0, 100],
          "children": [
            { "name": "BossSpawnPos", "position": [0, 0, 5], "children": [ { "name": "B0", "position": [1, 0, 0] }, { "name": "B1", "position": [-1, 0, 0] } ] },
            { "name": "EnemySpawnPos", "children": [ { "name": "E0", "position": [9, 0, 9] }, { "name": "E1", "position": [-9, 0, 9] }, { "name": "E2", "position": [0, 0, -9] } ] },
            { "name": "Wall", "position": [0, 1, 4] }
          ]
        }
        """;

    private readonly string _resources = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"), "Resources");
    private readonly World _world;
    private readonly Node _navRoot;

    public MapManagerTests()
    {
        Write("Maps/Arena.json", Arena);
        // Has no boss group and a single enemy point, so it is easily told apart from Arena.
        Write("Maps/Other.json", """{ "children": [ { "name": "EnemySpawnPos", "children": [ { "name": "E0" } ] } ] }""");

        // A map file outside "Maps/" that a climbing name would reach.
        Write("x.json", Arena);
        Write("b.json", Arena);
        _world = TestWorld.Create(resourcesFolder: _resources);
        _navRoot = new Node(_world, "NavMeshTrans");
        // "Stray" is a surface with no map file of that name. The order here is the order expected
        // in ListNav.
        foreach (string name in new[] { "Arena", "Other", "Stray" })
        {
            _navRoot.AddChild(name).AddComponent<NavSurface>();
        }
    }

    public void Dispose() => _world.Shutdown();

    private MapManager Manager()
    {
        MapManager manager = null!;
        _world.Build(() =>
        {
            // The manager stands off the origin, so its own position has to be part of each
            // collected point.
            var node = new Node(_world, "MapManager") { Position = new Vector3(10, 0, 0) };
            manager = node.AddComponent<MapManager>();
            manager.NavMeshTrans = _navRoot;
        });
        return manager;
    }

    [Fact]
    public void Loading_a_map_twice_places_one_copy_and_collects_its_points_once_in_world_space()
    {
        MapManager manager = Manager();

        manager.LoadMap("Arena");
        manager.LoadMap("Arena");

        Node map = Assert.Single(manager.Node.Children);
        Assert.Equal("Arena", map.Name);
        Assert.True(map.ActiveInHierarchy);
        // For B0, x is 10 (manager) + 100 (map) + 0 (group) + 1 = 111 and z is 0 + 100 + 5 + 0 =
        // 105.
        Assert.Equal([new Vector3(111, 0, 105), new Vector3(109, 0, 105)], manager.ListBossSapwnPos);
        Assert.Equal([new Vector3(119, 0, 109), new Vector3(101, 0, 109), new Vector3(110, 0, 91)], manager.ListEnemySpawnPos);
        Assert.Empty(TestWorld.Log(_world).Of(LogLevel.Warning));
    }

    [Fact]
    public void Exactly_the_loaded_maps_own_surface_stays_on()
    {
        MapManager manager = Manager();
        Assert.Equal(["Arena", "Other", "Stray"], manager.ListNav.Select(n => n.Name));

        manager.LoadMap("Other");

        // Only the middle entry, "Other", is on, in the order asserted above.
        Assert.Equal([false, true, false], manager.ListNav.Select(n => n.ActiveSelf));
    }

    [Fact]
    public void A_missing_map_logs_the_warning_and_changes_nothing()
    {
        MapManager manager = Manager();

        manager.LoadMap("Map9");

        Assert.Equal(manager.Node + "Can load Resources Map9", Assert.Single(TestWorld.Log(_world).Of(LogLevel.Warning)));
        Assert.Empty(manager.Node.Children);
        Assert.Empty(manager.ListBossSapwnPos);
        Assert.Empty(manager.ListEnemySpawnPos);
        // A failed load must leave the surfaces as they were, and before any load they are all on.
        Assert.All(manager.ListNav, n => Assert.True(n.ActiveSelf));
    }

    /// <summary>
    /// Seen from Maps, "../x" leads to x.json and "a/../../b" to b.json. The constructor wrote both
    /// with valid map content, so an empty result cannot be put down to an absent file.
    /// </summary>
    [Theory]
    [InlineData("../x")]
    [InlineData("/etc/passwd")]
    [InlineData("a/../../b")]
    [InlineData("")]
    public void A_hostile_map_name_from_the_save_loads_nothing(string name)
    {
        MapManager manager = Manager();

        manager.LoadMap(name);

        Assert.Empty(manager.Node.Children);
        Assert.Empty(manager.ListBossSapwnPos);
        Assert.Empty(manager.ListEnemySpawnPos);
        Assert.Equal(manager.Node + "Can load Resources " + name, Assert.Single(TestWorld.Log(_world).Of(LogLevel.Warning)));
    }

    [Fact]
    public void The_map_chosen_in_the_progress_store_loads_once_the_store_exists()
    {
        MapManager manager = Manager();
        _world.Steps(3);
        // Without a store there is no chosen map, so stepping alone loads nothing.
        Assert.Empty(manager.Node.Children);

        // The map name is set inside the build, before the steps in which the waiting manager
        // finds the store.
        _world.Build(() => new Node(_world, "DataManager").AddComponent<DataManager>().CurrentMap = "Other");
        _world.Steps(2);

        Assert.Equal("Other", Assert.Single(manager.Node.Children).Name);
        Assert.Single(manager.ListEnemySpawnPos);
    }

    [Fact]
    public void A_second_map_manager_removes_itself_without_a_word()
    {
        MapManager first = Manager();
        MapManager second = Manager();

        Assert.Same(first, MapManager.Instance);
        // No step is run in between: the second manager is already gone when its build returns.
        Assert.False(second.IsAlive);
        Assert.Empty(TestWorld.Log(_world).Of(LogLevel.Warning));
    }

    private void Write(string path, string json)
    {
        string full = Path.Combine(_resources, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, json);
    }
}
