/*
 * Checks that WorldToScreenPoint and ScreenPointToRay undo each other. Ground points are projected
 * to pixels, and the ray through those pixels must meet the ground where it began. Various
 * positions, fields of view and screen shapes are tried, and a last part checks centring and
 * direction.
 */
using System.Numerics;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Ui;

public sealed class CameraProjectionTests
{
    [Theory]
    [InlineData(0f, 20f, -15f, 0f, 0f, 0f, 60f, 1280, 720)]
    [InlineData(5f, 12f, -8f, 3f, 0f, 4f, 60f, 1920, 1080)]
    [InlineData(-10f, 30f, 0f, 0f, 0f, 5f, 40f, 1000, 1000)]
    [InlineData(2f, 6f, 9f, 0f, 0f, 0f, 75f, 1280, 720)]
    public void AGroundPointProjectedToTheScreenIsHitAgainByTheRayThroughThatPoint(
        float px, float py, float pz, float tx, float ty, float tz, float fov, int width, int height)
    {
        World world = TestWorld.Create();
        world.Screen.Resize(width, height);
        Camera camera = new Node(world, "Camera").AddComponent<Camera>();
        camera.FieldOfView = fov;
        camera.Node.Position = new Vector3(px, py, pz);
        var target = new Vector3(tx, ty, tz);
        camera.Node.LookAt(target);

        // The offsets have no height and the targets lie at Y = 0, so the points are on the plane
        // that the ray is cut with.
        foreach (Vector3 offset in new[] { Vector3.Zero, new(3, 0, 2), new(-4, 0, 1.5f), new(1, 0, -2) })
        {
            Vector3 ground = target + offset;
            Vector3 screen = camera.WorldToScreenPoint(ground);
            // The point must be in front of the camera for the round trip to mean anything.
            Assert.True(screen.Z > 0);

            Assert.True(camera.ScreenPointToRay(new Vector2(screen.X, screen.Y)).IntersectHorizontalPlane(0f, out Vector3 hit));
            Assert.Equal(ground.X, hit.X, 1e-3f);
            Assert.Equal(ground.Z, hit.Z, 1e-3f);
        }

        // The screen is not mirrored: the camera's right and up are right and up on the screen.
        Vector3 at = camera.WorldToScreenPoint(target);
        // LookAt aims the camera at the target, so it must land in the middle of the screen.
        Assert.Equal(new Vector2(width / 2f, height / 2f), new Vector2(at.X, at.Y), new Vec2Tolerance(1e-2f));
        Assert.True(camera.WorldToScreenPoint(target + camera.Node.Right).X > at.X);
        Assert.True(camera.WorldToScreenPoint(target + camera.Node.Up).Y > at.Y);
    }
}
