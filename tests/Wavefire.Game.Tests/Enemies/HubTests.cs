/*
 * Checks how an enemy's hub component, Ctrl, gets linked with the enemy's other parts when the
 * fixture builds it. Each test adjusts the enemy in the callback passed to AddEnemy, then compares
 * the resulting references and reads the warnings in the world's log. One test leaves the lookups
 * to run, the other fills in a reference beforehand so that its lookup is skipped.
 */
using Wavefire.Game;
using Wavefire.Platform.Animation;
using Wavefire.Platform.Runtime;

namespace Wavefire.Game.Tests.Enemies;

public sealed class HubTests : IDisposable
{
    private readonly EnemyFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_hub_finds_its_parts_takes_the_last_animated_child_as_its_model_and_warns_for_each_lookup_it_ran()
    {
        Node secondModel = null!;
        var enemy = _fixture.AddEnemy<NorEnemyTrackPLayer, Punch>(Vector3.Zero, e =>
        {
            e.Root.Name = "Runner";
            secondModel = e.Root.AddChild("Model2");
            secondModel.AddComponent<Animator>();
            // Props comes after Model2 but has no Animator, so a rule that simply took the last
            // child would pick the wrong node.
            e.Root.AddChild("Props");
        });

        Assert.Same(enemy.Track, enemy.Ctrl.TrackPlayer);
        Assert.Same(enemy.Root.Find("Drop")!.GetComponent<SpawnDropItem>(), enemy.Ctrl.SpawnDropItem);
        Assert.Same(enemy.Reciver, enemy.Ctrl.EnemiesReciver);
        Assert.Same(enemy.Act, enemy.Ctrl.EnemieAct);
        Assert.Same(secondModel, enemy.Ctrl.Model);
        Assert.Same(enemy.Ctrl, enemy.Track.EnemieCtrl);
        Assert.Same(enemy.Nav, enemy.Track.thisNav);
        Assert.Same(enemy.Ctrl, enemy.Act.EnemieCtrl);
        IEnumerable<string> lines = TestWorld.Log(_fixture.World).Of(LogLevel.Warning);
        Assert.Contains("RunnerLoad TrackPlayer", lines);
        Assert.Contains("RunnerLoad SpawnDropItem", lines);
    }

    [Fact]
    public void Parts_set_in_content_stay_and_their_lookups_neither_run_nor_warn()
    {
        TrackPlayer other = null!;
        var enemy = _fixture.AddEnemy<NorEnemyTrackPLayer, Punch>(Vector3.Zero, e =>
        {
            e.Root.Name = "Runner";
            // Another TrackPlayer type on a separate child makes the two candidates
            // distinguishable: a lookup that ran anyway would put the enemy's own Track here.
            other = e.Root.AddChild("OtherTrack").AddComponent<BosstTrackPlayer>();
            e.Ctrl.trackPlayer = other;
        });

        Assert.Same(other, enemy.Ctrl.TrackPlayer);
        IEnumerable<string> lines = TestWorld.Log(_fixture.World).Of(LogLevel.Warning);
        Assert.DoesNotContain("RunnerLoad TrackPlayer", lines);
        Assert.Contains("RunnerLoad SpawnDropItem", lines);
    }
}
