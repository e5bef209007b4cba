/*
 * Builds small node trees and checks two things: what a second copy of a manager does when one is
 * already in charge, and how HolderManager switches nodes by name. Nodes and components are set up
 * in the callback given to Build, and the assertions run after it returns. The managers are
 * reached through a static Instance, which outlives a single test object, so each test shuts its
 * world down at the end.
 */
using Wavefire.Game;
using Wavefire.Platform.Runtime;

namespace Wavefire.Game.Tests.Core;

public sealed class SingletonTests : IDisposable
{
    private readonly World _world = TestWorld.Create();

    public void Dispose() => _world.Shutdown();

    [Fact]
    public void A_duplicate_manager_removes_only_itself_logs_and_the_first_stays()
    {
        Node first = null!;
        Node second = null!;
        _world.Build(() =>
        {
            first = new Node(_world, "Lsmanager");
            first.AddComponent<Lsmanager>();
            second = new Node(_world, "Lsmanager2");
            second.AddComponent<Lsmanager>();
            // This second component is the witness that the duplicate takes only itself away, not
            // its node or its neighbours.
            second.AddComponent<HolderManager>();
        });
        _world.Steps(1);

        Assert.Same(first, Lsmanager.Instance!.Node);
        Assert.True(second.IsAlive);
        Assert.Null(second.GetComponent<Lsmanager>());
        Assert.NotNull(second.GetComponent<HolderManager>());
        // The message starts with the duplicate's node, not the first one's, and has no space
        // before the text.
        Assert.Single(TestWorld.Log(_world).Of(LogLevel.Warning), m => m == "Lsmanager2 (Node)Does Existed");
    }

    [Fact]
    public void Switching_a_holder_off_and_on_restores_everything_under_it_and_an_unknown_name_changes_nothing()
    {
        HolderManager manager = null!;
        Node sound = null!;
        _world.Build(() =>
        {
            var root = new Node(_world, "HolderManager");
            sound = root.AddChild("SoundHolder");
            sound.AddChild("Shot");
            root.AddChild("BossesHolder");
            manager = root.AddComponent<HolderManager>();
        });

        manager.DeActiveHolder("SoundHolder");
        // Only the parent was switched, so the effect on the child shows in ActiveInHierarchy.
        Assert.False(sound.Find("Shot")!.ActiveInHierarchy);
        manager.ActiveHolder("SoundHolder");
        Assert.True(sound.Find("Shot")!.ActiveInHierarchy);
        manager.DeActiveHolder("Nope");
        Assert.All(manager.ListHolder, h => Assert.True(h.ActiveSelf));
        // Nothing assigned the list here, so it was filled from the root's direct children in
        // their order; the grandchild Shot is not in it.
        Assert.Equal(["SoundHolder", "BossesHolder"], manager.ListHolder.Select(h => h.Name));
    }

    /// <summary>
    /// The managers use two different texts. Both end in "Existed", so one check can count the
    /// warnings of either kind and another can compare the exact text.
    /// </summary>
    [Theory]
    [InlineData(typeof(InputManager), "Does Existed")]
    [InlineData(typeof(DataManager), "Does Existed")]
    [InlineData(typeof(Lsmanager), "Does Existed")]
    [InlineData(typeof(HpbarCtrl), "Does Existed")]
    [InlineData(typeof(LevelManager), "Does Existed")]
    [InlineData(typeof(ButtonManager), "Does Existed")]
    [InlineData(typeof(TutorialLevelManager), "Does Existed")]
    [InlineData(typeof(CameraCtrl), "Does Existed")]
    [InlineData(typeof(BuffManager), "Existed")]
    [InlineData(typeof(CameraManager), "Existed")]
    [InlineData(typeof(PlayerController), "Existed")]
    public void A_duplicate_logs_its_own_warning_and_leaves_the_first_in_charge(Type manager, string warning)
    {
        Node first = null!;
        Node second = null!;
        _world.Build(() =>
        {
            first = new Node(_world, "First");
            first.AddComponent(manager);
            second = new Node(_world, "Second");
            second.AddComponent(manager);
        });

        // The type is known only at run time, so the static property is read by reflection, with
        // null as its target.
        object? instance = manager.GetProperty("Instance")!.GetValue(null);
        Assert.Same(first.GetComponent<Behaviour>(), instance);
        Assert.DoesNotContain(second.GetComponents<Behaviour>(), b => b.GetType() == manager);
        Assert.Single(TestWorld.Log(_world).Of(LogLevel.Warning), m => m.EndsWith("Existed", StringComparison.Ordinal));
        Assert.Contains(TestWorld.Log(_world).Of(LogLevel.Warning), m => m == "Second (Node)" + warning);
    }

    [Fact]
    public void Holders_set_in_the_editor_are_kept_and_the_children_are_not_added()
    {
        HolderManager manager = null!;
        // This node is not a child of the manager's root, so DeActiveHolder can find it only
        // through the assigned list.
        var bosses = new Node(_world, "BossesHolder");
        _world.Build(() =>
        {
            var root = new Node(_world, "HolderManager");
            root.AddChild("SoundHolder");
            manager = root.AddComponent<HolderManager>();
            // The list is assigned after AddComponent but still inside Build, and that is early
            // enough to keep the children out.
            manager.ListHolder = [bosses];
        });

        Assert.Equal([bosses], manager.ListHolder);
        manager.DeActiveHolder("BossesHolder");
        Assert.False(bosses.ActiveSelf);
    }
}
