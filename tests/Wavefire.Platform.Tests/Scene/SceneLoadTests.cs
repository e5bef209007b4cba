/*
 * Checks how scenes are loaded, replaced and cleaned up. Tests register a builder under a name,
 * load it at once or by request, then step the world so that pending work is carried out.
 * Singleton stands for a game's manager component: it keeps the first live instance, removes later
 * ones, and records its hooks in a journal that can be shared across loads.
 */
using System.Collections;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Scene;

public sealed class SceneLoadTests : IDisposable
{
    /// <summary>
    /// Worlds made through NewWorld are shut down in Dispose, which xUnit calls after each test,
    /// also when an assertion failed.
    /// </summary>
    private readonly List<World> _worlds = [];

    public void Dispose()
    {
        foreach (World w in _worlds)
        {
            w.Shutdown();
        }
    }

    private World NewWorld()
    {
        World world = TestWorld.Create();
        _worlds.Add(world);
        return world;
    }

    [Fact]
    public void Async_load_holds_at_point_nine_while_the_old_scene_runs_then_replaces_it()
    {
        World world = NewWorld();
        var journal = new Tests.Runtime.Journal();
        // The journal is assigned after AddComponent returns, yet both "create" entries are later
        // expected in it. OnCreate must therefore run after the builder's assignment; run within
        // AddComponent, it would write to the default journal.
        world.Scenes.Register("Gameplay", w => new Node(w, "Manager").AddComponent<Singleton>().Journal = journal);
        world.Scenes.LoadNow("Gameplay");
        Singleton first = Singleton.Instance!;
        var kept = new Node(world, "Scenes");
        world.KeepAcrossLoads(kept);

        SceneLoadOperation op = world.Scenes.LoadSceneAsync("Gameplay");
        op.AllowActivation = false;
        world.Steps(10);

        // With activation held back, loading stops at 0.9 however many frames pass, and the old
        // scene keeps getting its frames.
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Same(first, Singleton.Instance);
        Assert.True(first.Frames >= 10);

        op.AllowActivation = true;
        world.Steps(1);

        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.False(first.IsAlive);
        Assert.NotSame(first, Singleton.Instance);
        Assert.True(Singleton.Instance!.IsAlive);
        Assert.True(kept.IsAlive);
        Assert.Contains(kept, world.Roots);
        Assert.Equal(2, journal.Count(j => j == "create"));
        // The second manager's first tick is only counted after a further step, unlike its
        // creation, which belongs to the load.
        world.Steps(1);
        Assert.Equal(2, journal.Count(j => j == "first"));
    }

    [Fact]
    public void A_duplicate_singleton_removes_itself_and_the_first_stays()
    {
        World world = NewWorld();
        world.Scenes.Register("Two", w =>
        {
            new Node(w, "A").AddComponent<Singleton>();
            new Node(w, "B").AddComponent<Singleton>();
        });

        world.Scenes.LoadNow("Two");
        world.Steps(1);

        Assert.Equal("A", Singleton.Instance!.Name);
        // The duplicate destroys its component, not its node: B is still among the roots but no
        // longer carries a Singleton.
        Assert.Null(world.Roots.Single(n => n.Name == "B").GetComponent<Singleton>());
    }

    [Fact]
    public void Loading_an_unknown_scene_logs_an_error_and_keeps_the_current_one()
    {
        World world = NewWorld();
        var node = new Node(world, "Stay");

        world.Scenes.LoadScene("Nowhere");
        world.Steps(1);

        Assert.True(node.IsAlive);
        Assert.Single(TestWorld.Log(world).Of(LogLevel.Error));
    }

    [Fact]
    public void Scene_replacement_ends_old_routines()
    {
        World world = NewWorld();
        world.Scenes.Register("S", w => new Node(w, "Host").AddComponent<Tests.Runtime.Recorder>());
        world.Scenes.LoadNow("S");
        Routine r = world.FindFirst<Tests.Runtime.Recorder>()!.StartRoutine(Forever());

        // The request names the scene already loaded. It is replaced all the same in the next
        // step, and the routine ends with its host.
        world.Scenes.LoadScene("S");
        world.Steps(1);

        Assert.False(r.IsRunning);
    }

    private static IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }

    private sealed class Singleton : Behaviour
    {
        /// <summary>
        /// One slot per thread, so tests running in parallel on different threads do not take each
        /// other's instance for a duplicate.
        /// </summary>
        [ThreadStatic]
        private static Singleton? _instance;

        public Tests.Runtime.Journal Journal = [];

        public int Frames;

        /// <summary>
        /// The field may still point at a manager destroyed with its scene. Treating that one as
        /// absent lets the next scene's manager take the slot instead of removing itself.
        /// </summary>
        public static Singleton? Instance => _instance is { IsAlive: true } i ? i : null;

        protected override void OnCreate()
        {
            Journal.Add("create");
            if (Instance != null && Instance != this)
            {
                World.Destroy(this);
                return;
            }

            _instance = this;
        }

        protected override void OnFirstTick() => Journal.Add("first");

        protected override void OnFrame() => Frames++;
    }
}
