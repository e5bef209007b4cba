/*
 * Poses two models of the same kind and state at different distances from the camera and compares
 * them frame by frame. The far one may keep its last pose on a frame, but when it moves it must
 * match the near one's current pose, so skipped time is caught up and not lost.
 */
using Wavefire.Content.Templates.Enemies;
using Wavefire.Game;
using Wavefire.Platform.Animation;
using Wavefire.Platform.Rendering;

namespace Wavefire.Content.Tests.Animation.Enemies;

public sealed class FarPoseTests : IDisposable
{
    private readonly World _world = ContentWorld.Create();

    public void Dispose() => _world.Shutdown();

    [Theory]
    [InlineData("Enemies01", 1)]
    [InlineData("Enemies01", 2)]
    [InlineData("Enemies02", 1)]
    [InlineData("Enemies03", 1)]
    public void A_far_model_is_posed_every_second_frame_and_then_shows_exactly_the_pose_of_a_near_one(string kind, int state)
    {
        // The game's view: high above and pitched down; the near model hangs on the line of sight 12 m out, the far one 24 m.
        var eye = new Node(_world, "Main Camera") { Tag = "MainCamera", Position = new Vector3(0, 20, -14), Rotation = MathUtil.Euler(55, 0, 0) };
        eye.AddComponent<Camera>().FieldOfView = 44f;
        Vector3 ahead = Vector3.Transform(Vector3.UnitZ, eye.Rotation);
        Node near = EnemyModels.Build(_world, kind, eye.Position + (ahead * 12f), state);
        // The origin is on the line of sight: pitched down 55 degrees, it drops 20 units over 20 /
        // tan 55, about 14, which takes it from z = -14 to 0.
        Node far = EnemyModels.Build(_world, kind, Vector3.Zero, state);

        int posed = 0;
        int held = 0;
        Vector3[] before = EnemyModels.Pose(far);
        Vector3[] nearBefore = EnemyModels.Pose(near);
        for (int frame = 0; frame < 30; frame++)
        {
            _world.Steps(1);
            Vector3[] now = EnemyModels.Pose(far);
            Vector3[] nearNow = EnemyModels.Pose(near);
            // The near model must move on every frame; otherwise a held far pose could just mean
            // the animation was at rest.
            Assert.NotEqual(nearBefore, nearNow);
            if (Same(now, before))
            {
                held++;
            }
            else
            {
                Assert.True(Same(now, nearNow), $"frame {frame}: a far model's pose is the near one's");
                posed++;
            }

            before = now;
            nearBefore = nearNow;
        }

        // The 30 frames should split 15 and 15; one either way is allowed.
        Assert.InRange(posed, 14, 16);
        Assert.InRange(held, 14, 16);
    }

    private static bool Same(Vector3[] a, Vector3[] b) => a.Zip(b).All(p => Vector3.Distance(p.First, p.Second) < 1e-4f);
}
