/*
 * Tests the swap of a wall's three materials for a see-through one, and back, as CanChangce
 * changes its answer. Wall builds a node with a renderer and the swapping component under test;
 * BlockedWhenTold is a subclass whose answer a test sets by hand.
 */
using Wavefire.Game;
using Wavefire.Platform.Rendering;

namespace Wavefire.Game.Tests.Player;

public sealed class ChanceMaterialsTests : IDisposable
{
    private readonly World _world = TestWorld.Create();
    private readonly Material _seeThrough = new("SeeThrough", new Color(1, 1, 1, 0.3f));
    private readonly Material[] _own = [new("Brick", Color.White), new("Trim", Color.Black), new("Roof", Color.White)];

    public void Dispose() => _world.Shutdown();

    [Fact]
    public void All_three_slots_swap_while_blocked_and_come_back_one_step_after()
    {
        MeshRenderer wall = Wall<BlockedWhenTold>(out BlockedWhenTold swap);
        _world.Steps(1);
        Assert.Equal(_own, wall.Materials);

        swap.Blocked = true;
        _world.Steps(1);
        Assert.Equal([_seeThrough, _seeThrough, _seeThrough], wall.Materials);

        // Staying blocked must not make the component take the see-through materials for the
        // wall's own, or the restore below would fail.
        _world.Steps(3);
        Assert.Equal([_seeThrough, _seeThrough, _seeThrough], wall.Materials);

        swap.Blocked = false;
        _world.Steps(1);
        Assert.Equal(_own, wall.Materials);
    }

    [Fact]
    public void Scenery_without_a_receiver_keeps_its_own_materials()
    {
        // Nothing but the wall is in this world, so the real scenery component has no receiver to
        // react to.
        MeshRenderer wall = Wall<EnvironmentMaterial>(out _);
        _world.Steps(5);
        Assert.Equal(_own, wall.Materials);
    }

    private MeshRenderer Wall<T>(out T swap)
        where T : ChanceMaterials, new()
    {
        MeshRenderer wall = null!;
        T made = null!;
        _world.Build(() =>
        {
            Node node = new(_world, "Wall");
            wall = node.AddComponent<MeshRenderer>();
            // The spread makes a new collection, so a swap that writes into the slots leaves _own
            // intact for comparison.
            wall.Materials = [.. _own];
            made = node.AddComponent<T>();
            made.NewMaterial = _seeThrough;
        });
        swap = made;
        return wall;
    }

    private sealed class BlockedWhenTold : ChanceMaterials
    {
        public bool Blocked { get; set; }

        protected override bool CanChangce() => Blocked;
    }
}
