using Wavefire.Platform.Runtime;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Runtime;

public class LifecycleTests
{
    [Fact]
    public void Clone_of_inactive_template_is_created_at_first_activation_then_activated()
    {
        World world = TestWorld.Create();
        var journal = new Journal();
        var template = new Node(world, "Bullet", active: false);
        template.AddComponent<Recorder>().Journal = journal;

        Node clone = template.Clone();
        world.Steps(2);
        Assert.Empty(journal);
        Assert.False(clone.ActiveSelf);
        Assert.Null(clone.Parent);

        clone.SetActive(true);
        Assert.Equal(["r.create", "r.activate"], journal);

        world.Steps(1);
        Assert.Equal(["r.create", "r.activate", "r.first", "r.step", "r.frame"], journal);

        clone.SetActive(false);
        clone.SetActive(true);
        Assert.Equal(["r.deactivate", "r.activate"], journal[^2..]);
        Assert.Single(journal, "r.create");
        Assert.Single(journal, "r.first");
    }

    [Fact]
    public void A_subtree_gets_every_creation_hook_before_any_activation_hook()
    {
        World world = TestWorld.Create();
        var journal = new Journal();
        Node root = null!;
        world.Build(() =>
        {
            root = new Node(world, "Root", active: false);
            root.AddComponent<Recorder>().Init(journal, "a");
            root.AddChild("Child").AddComponent<Recorder>().Init(journal, "b");
        });

        root.SetActive(true);

        Assert.Equal(["a.create", "b.create", "a.activate", "b.activate"], journal);
    }

    [Fact]
    public void First_tick_runs_before_the_first_physics_step_even_when_spawned_inside_one()
    {
        World world = TestWorld.Create();
        var journal = new Journal();
        var template = new Node(world, "Spawned", active: false);
        template.AddComponent<Recorder>().Init(journal, "s");
        var spawner = new Node(world, "Spawner").AddComponent<SpawnOnStep>();
        spawner.Template = template;

        world.StepFrame(0.04);

        Assert.Equal(["s.create", "s.activate", "s.first", "s.step", "s.frame"], journal);
    }

    [Fact]
    public void Deactivation_ends_routines_of_the_node_and_its_descendants_only()
    {
        World world = TestWorld.Create();
        var root = new Node(world, "Root");
        Node child = root.AddChild("Child");
        var sibling = new Node(world, "Sibling");
        Routine onRoot = root.AddComponent<Recorder>().StartRoutine(Forever());
        Routine onChild = child.AddComponent<Recorder>().StartRoutine(Forever());
        Routine onSibling = sibling.AddComponent<Recorder>().StartRoutine(Forever());

        root.SetActive(false);
        root.SetActive(true);
        world.Steps(3);

        Assert.False(onRoot.IsRunning);
        Assert.False(onChild.IsRunning);
        Assert.True(onSibling.IsRunning);
    }

    [Fact]
    public void A_routine_belongs_to_the_behaviour_that_started_it()
    {
        World world = TestWorld.Create();
        var manager = new Node(world, "Manager").AddComponent<Recorder>();
        var panel = new Node(world, "Panel");
        Routine routine = manager.StartRoutine(Forever());

        panel.SetActive(false);
        world.Steps(1);
        Assert.True(routine.IsRunning);

        manager.Node.SetActive(false);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Removing_one_behaviour_leaves_the_node_and_the_others()
    {
        World world = TestWorld.Create();
        var journal = new Journal();
        var node = new Node(world, "Manager");
        Recorder first = node.AddComponent<Recorder>().Init(journal, "a");
        Recorder second = node.AddComponent<Recorder>().Init(journal, "b");

        world.Destroy(first);
        Assert.False(first.IsAlive);
        Assert.Same(second, node.GetComponent<Recorder>());
        world.Steps(1);

        Assert.True(node.IsAlive);
        Assert.True(node.ActiveInHierarchy);
        Assert.Contains("a.destroyed", journal);
        Assert.Contains("b.frame", journal);
        Assert.DoesNotContain("a.frame", journal);
        Assert.Single(node.Components);
    }

    [Fact]
    public void A_behaviour_removed_in_its_creation_hook_never_activates_or_ticks()
    {
        World world = TestWorld.Create();
        var journal = new Journal();
        var node = new Node(world, "Dup", active: false);
        node.AddComponent<SelfRemover>().Init(journal, "d");

        node.SetActive(true);
        world.Steps(2);

        Assert.Equal(["d.create", "d.destroyed"], journal);
    }

    [Fact]
    public void A_destroyed_node_and_its_behaviours_read_as_gone_at_once()
    {
        World world = TestWorld.Create();
        var journal = new Journal();
        var node = new Node(world, "Enemy");
        Recorder r = node.AddChild("Part").AddComponent<Recorder>().Init(journal, "p");

        world.Destroy(node);

        Assert.False(node.IsAlive);
        Assert.False(r.IsAlive);
        Assert.Contains(node, world.Roots);
        world.Steps(1);
        Assert.DoesNotContain(node, world.Roots);
        Assert.Equal(["p.deactivate", "p.destroyed"], journal);
    }

    [Fact]
    public void A_disabled_behaviour_gets_no_ticks_and_hooks_run_in_first_activation_order()
    {
        World world = TestWorld.Create();
        var journal = new Journal();
        Recorder b = new Node(world, "B").AddComponent<Recorder>().Init(journal, "b");
        Recorder a = new Node(world, "A").AddComponent<Recorder>().Init(journal, "a");
        world.Steps(1);
        journal.Clear();

        b.Enabled = false;
        world.Steps(1);
        b.Enabled = true;
        world.Steps(1);

        Assert.Equal(["b.deactivate", "a.step", "a.frame", "b.activate", "b.step", "a.step", "b.frame", "a.frame"], journal);
        _ = a;
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_loop_goes_on()
    {
        World world = TestWorld.Create();
        var journal = new Journal();
        new Node(world, "Bad").AddComponent<Thrower>();
        new Node(world, "Good").AddComponent<Recorder>().Init(journal, "g");

        world.Steps(2);

        Assert.Equal(2, journal.Count(j => j == "g.frame"));
        Assert.Contains(TestWorld.Log(world).Of(LogLevel.Error), m => m.Contains("boom", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(6)]
    [InlineData(70)]
    [InlineData(200)]
    public void Pooled_behaviours_switched_back_on_step_in_first_activation_order_past_a_failing_one(int count)
    {
        World world = TestWorld.Create();
        var journal = new Journal();
        var nodes = new Node[count];
        for (int i = 0; i < count; i++)
        {
            nodes[i] = new Node(world, $"N{i}");
            if (i == 1)
            {
                nodes[i].AddComponent<StepThrower>();
            }
            else
            {
                nodes[i].AddComponent<Recorder>().Init(journal, $"{i}");
            }
        }

        for (int i = 4; i < count; i += 5)
        {
            world.Destroy(nodes[i]);
        }

        world.Steps(1);
        for (int i = 0; i < count; i += 2)
        {
            nodes[i].SetActive(false);
        }

        for (int i = (count - 1) & ~1; i >= 0; i -= 2)
        {
            nodes[i].SetActive(true);
        }

        for (int i = 3; i < count; i += 4)
        {
            nodes[i].SetActive(false);
        }

        journal.Clear();
        world.Steps(1);

        string[] expected = [.. Enumerable.Range(0, count).Where(i => i != 1 && i % 4 != 3 && i % 5 != 4).Select(i => $"{i}.step")];
        Assert.Equal(expected, journal.Where(j => j.EndsWith(".step", StringComparison.Ordinal)));
    }

    private static System.Collections.IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }

    private sealed class SpawnOnStep : Behaviour
    {
        public Node? Template;

        private bool _done;

        protected override void OnPhysicsStep()
        {
            if (!_done)
            {
                _done = true;
                Template!.Clone().SetActive(true);
            }
        }
    }

    private sealed class SelfRemover : Recorder
    {
        protected override void OnCreate()
        {
            base.OnCreate();
            World.Destroy(this);
        }
    }

    private sealed class StepThrower : Behaviour
    {
        protected override void OnPhysicsStep() => throw new InvalidOperationException("boom");
    }

    private sealed class Thrower : Behaviour
    {
        protected override void OnFrame() => throw new InvalidOperationException("boom");
    }
}
