/*
 * Runs real scene changes and checks how often scenes load, what the loading screen shows
 * meanwhile and which managers survive. The constructor registers a start-up scene and two
 * versions of the game scene, both built by the Gameplay method. A freshly opened game scene
 * reloads itself once through ScenesManager, so tests that start in it first wait for a load count
 * of 2 before they act. Screen and Slider read through the current ScenesManager instance, and the
 * store's data carries progress from one scene to the next.
 */
using Wavefire.Game;
using Wavefire.Game.Tests.Data;
using Wavefire.Platform.Ui;

namespace Wavefire.Game.Tests.Flow;

/// <summary>A "Gameplay" scene with a store, a save manager, a map manager, the game flow and the scene loader, and a start-up scene.</summary>
public sealed class SceneLoadTests : IDisposable
{
    private readonly StoreFixture _f = new();

    public SceneLoadTests()
    {
        _f.World.Scenes.Register("Loading", w => new Node(w, "Loading").AddComponent<Loading>());
        _f.World.Scenes.Register("Gameplay", w => Gameplay(w, withMap: true));
        _f.World.Scenes.Register("Bare", w => Gameplay(w, withMap: false));
    }

    private World World => _f.World;

    private Node Screen => ScenesManager.Instance!.LoadingScene!;

    private float Slider => ScenesManager.Instance!.LoadingSlider!.Value;

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_start_up_scene_opens_the_game_which_reloads_itself_once_behind_the_loading_screen()
    {
        World.Scenes.LoadNow("Loading");
        World.Steps(1);
        Assert.Equal("Gameplay", World.Scenes.ActiveSceneName);
        ScenesManager first = ScenesManager.Instance!;

        World.Steps(1);
        Assert.True(Screen.ActiveSelf);
        float highest = 0;
        // The step limit turns a load that never completes into a failed count below instead of an
        // endless loop.
        for (int i = 0; i < 60 && World.Scenes.LoadCount < 3; i++)
        {
            highest = MathF.Max(highest, Slider);
            World.Steps(1);
        }

        // The three loads are the start-up scene, the game scene and the game scene's reload of
        // itself.
        Assert.Equal(3, World.Scenes.LoadCount);
        Assert.Equal(0.9f, highest);
        Assert.False(Screen.ActiveSelf);
        Assert.Same(first, ScenesManager.Instance);
        World.Steps(2);
        // The reload builds another ScenesManager node. The first instance stays in charge and the
        // extra node must be gone after these steps, or two would stand among the roots.
        Assert.Single(World.Roots, r => r.Name == "ScenesManager");
        Assert.NotNull(DataManager.Instance);
    }

    [Fact]
    public void Without_the_map_data_the_load_holds_at_0_9_behind_the_loading_screen()
    {
        World.Scenes.LoadNow("Bare");
        World.Steps(100);

        // The count stays at the one direct load: with no MapManager in the scene, the self-reload
        // begins but does not complete.
        Assert.Equal(1, World.Scenes.LoadCount);
        Assert.True(Screen.ActiveSelf);
        Assert.Equal(0.9f, Slider);
    }

    [Fact]
    public void A_replay_reloads_the_scene_with_fresh_managers_that_keep_the_progress_and_stands_still_while_paused()
    {
        World.Scenes.LoadNow("Gameplay");
        World.Steps(40);
        Assert.Equal(2, World.Scenes.LoadCount);
        DataManager store = DataManager.Instance!;
        store.IcrGold(40);

        GameManager.Instance!.PauseGame();
        GameManager.Instance.Replay();
        // The replay is requested during the pause, and 100 steps are more than twice what a
        // reload needs here. An unchanged count therefore means that loading waits for the time
        // scale.
        World.Steps(100);
        Assert.Equal(2, World.Scenes.LoadCount);

        GameManager.Instance.ResumeGame();
        World.Steps(40);
        Assert.Equal(3, World.Scenes.LoadCount);
        Assert.NotSame(store, DataManager.Instance);
        // The store is a new object, so the 40 coins were carried over and not merely left in the
        // old one.
        Assert.Equal(40, DataManager.Instance!.Coin);
    }

    [Fact]
    public void Choosing_a_map_saves_it_and_reloads_onto_it()
    {
        World.Scenes.LoadNow("Gameplay");
        // Lets the self-reload finish first, so that the third load below can only come from
        // choosing the map.
        World.Steps(40);
        ButtonManager buttons = null!;
        World.Build(() => buttons = new Node(World, "ButtonManager").AddComponent<ButtonManager>());

        // The map is chosen by the node's name, which is the text that CurrentMap holds after the
        // reload.
        buttons.LoadMap(new Node(World, "Map2"));
        World.Steps(40);

        Assert.Equal(3, World.Scenes.LoadCount);
        Assert.Equal("Map2", DataManager.Instance!.CurrentMap);
    }

    /// <summary>
    /// Fills a world with the managers of a playable scene. The map manager is the single
    /// difference between the two registered versions, so a stalled load can be traced to its
    /// absence.
    /// </summary>
    private static void Gameplay(World world, bool withMap)
    {
        new Node(world, "DataManager").AddComponent<DataManager>();
        new Node(world, "Lsmanager").AddComponent<Lsmanager>();
        if (withMap)
        {
            new Node(world, "MapManager").AddComponent<MapManager>();
        }

        new Node(world, "GameManager").AddComponent<GameManager>();
        var loader = new Node(world, "ScenesManager");
        Node screen = loader.AddChild("LoadingScene", active: false);
        Slider slider = screen.AddChild("Slider").AddComponent<Slider>();
        ScenesManager scenes = loader.AddComponent<ScenesManager>();
        scenes.LoadingScene = screen;
        scenes.LoadingSlider = slider;
    }
}
