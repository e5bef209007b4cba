/*
 * Runs a model in view beside one out of view, then moves the second into view and expects both in
 * the same pose. Poses are measured relative to each model's root, so the distance between the two
 * does not count.
 */
using Wavefire.Content.Templates.Enemies;
using Wavefire.Game;
using Wavefire.Platform.Animation;
using Wavefire.Platform.Rendering;

namespace Wavefire.Content.Tests.Animation.Enemies;

public sealed class UnseenPoseTests : IDisposable
{
    private readonly World _world = ContentWorld.Create();

    public void Dispose() => _world.Shutdown();

    /// <summary>Kind, state and how long the unseen one stays out of view: death cases run past the point where the seen body's pose is held.</summary>
    public static TheoryData<string, int, int> Kinds => new()
    {
        { "Enemies01", 1, 40 },
        { "Enemies01", 3, 40 },
        { "Enemies01", 3, 140 },
        { "Enemies02", 2, 40 },
        { "Enemies02", 3, 30 },
        { "Enemies02", 3, 140 },
        { "Enemies03", 1, 40 },
        { "Enemies03", 3, 140 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_model_out_of_the_cameras_view_keeps_still_and_takes_the_same_pose_as_a_seen_one_once_it_comes_into_view(string kind, int state, int unseenSteps)
    {
        var eye = new Node(_world, "Main Camera") { Tag = "MainCamera", Position = new Vector3(0, 10, -8), Rotation = MathUtil.Euler(55, 0, 0) };
        eye.AddComponent<Camera>().FieldOfView = 44f;
        Node seen = EnemyModels.Build(_world, kind, new Vector3(0, 0, 0), state);
        Node unseen = EnemyModels.Build(_world, kind, new Vector3(200, 0, 0), state);
        // Taken before the first step, so it is the pose the unseen model must still have after
        // all its steps.
        Vector3[] rest = EnemyModels.Pose(unseen);

        _world.Steps(unseenSteps);
        // Shows that the animation did move in this time; without it, the stillness checked next
        // would prove nothing.
        Assert.NotEqual(rest, EnemyModels.Pose(seen));
        Assert.Equal(rest, EnemyModels.Pose(unseen));

        unseen.Position = new Vector3(1.5f, 0, 0);
        // A single step has to make up for all the time out of view, for example 140 steps' worth.
        _world.Steps(1);
        Vector3[] a = EnemyModels.Pose(seen);
        Vector3[] b = EnemyModels.Pose(unseen);
        // Zip stops at the shorter list, so a missing part would go unnoticed without this check.
        Assert.Equal(a.Length, b.Length);
        Assert.All(a.Zip(b), p => Assert.True(Vector3.Distance(p.First, p.Second) < 1e-4f, $"{p.First} vs {p.Second}"));
    }
}
