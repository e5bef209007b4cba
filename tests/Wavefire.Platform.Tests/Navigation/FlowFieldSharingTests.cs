/*
 * Counts the flow fields navigation builds while agents walk. One test hides a target from a
 * crowd, moves it within its cell, out and back, then rebakes the surface; the other leaves the
 * way clear and expects no field. FieldsBuilt is a running total, so each check includes the
 * builds before it.
 */
using System.Numerics;
using Wavefire.Platform.Navigation;

namespace Wavefire.Platform.Tests.Navigation;

public sealed class FlowFieldSharingTests
{
    [Fact]
    public void Crowd_chasing_one_target_shares_one_field_rebuilt_only_when_its_cell_or_the_surface_changes()
    {
        World world = TestWorld.Create();
        NavSurface surface = NavScene.Floor(world, size: 60);
        // The wall hides the target from the whole crowd, so every agent needs the field.
        NavScene.Box(world, new Vector3(0, 0, 5), new Vector3(40, 2, 1));
        // Set slightly off round numbers, so the later shift of 0.2 to (0.3, 15.3) stays in the
        // cell.
        var target = new Vector3(0.1f, 0, 15.1f);
        var agents = new List<NavAgent>();
        for (int i = 0; i < 300; i++)
        {
            // Ten rows of thirty, with X from -15 to 14, all behind the 40-wide wall.
            agents.Add(NavScene.Agent(world, new Vector3(-15 + (i % 30), 0, -20 + (i / 30)), target));
        }

        world.StepPhysics(20);
        Assert.Equal(1, world.Navigation.FieldsBuilt);

        // Moving within the same cell keeps the field.
        target += new Vector3(0.2f, 0, 0.2f);
        agents.ForEach(a => a.Destination = target);
        world.StepPhysics(20);
        Assert.Equal(1, world.Navigation.FieldsBuilt);

        target += new Vector3(3, 0, 0);
        agents.ForEach(a => a.Destination = target);
        world.StepPhysics(20);
        Assert.Equal(2, world.Navigation.FieldsBuilt);

        // Back in the first cell: its field is still kept beside the second.
        target -= new Vector3(3, 0, 0);
        agents.ForEach(a => a.Destination = target);
        world.StepPhysics(20);
        Assert.Equal(2, world.Navigation.FieldsBuilt);

        // The target stays put, so only the changed surface can cause the third build.
        surface.Rebake();
        world.StepPhysics(20);
        Assert.Equal(3, world.Navigation.FieldsBuilt);
        Assert.All(agents, a => Assert.True(a.HasPath));
    }

    [Fact]
    public void Agent_in_sight_of_its_destination_needs_no_field()
    {
        World world = TestWorld.Create();
        NavScene.Floor(world);
        NavScene.Agent(world, new Vector3(-5, 0, -5), new Vector3(5, 0, 5));

        world.StepPhysics(100);

        Assert.Equal(0, world.Navigation.FieldsBuilt);
    }
}
