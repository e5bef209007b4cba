/*
 * Fires the gun in the shipped gameplay scene with a held mouse button and checks that a bullet's
 * path runs through the point under the cursor. The constructor loads a prepared save and taps
 * into play. The test then sets the zoom, holds the button until the camera has settled, waits for
 * a fresh bullet and samples its position twice. From the two positions it gets a line in the
 * ground plane and measures how far that line passes from the cursor's point.
 */
using Wavefire.Content;
using Wavefire.Content.Tests;
using Wavefire.Desktop.Input;
using Wavefire.Game;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Runtime;

namespace Wavefire.Desktop.Tests.Input;

/// <summary>The mouse aim in the shipped scene: a held button sends the character's bullets under the cursor.</summary>
public sealed class MouseAimTests : IDisposable
{
    private readonly World _world;
    private readonly InputRouter _router = new(new ControlBindings());

    public MouseAimTests()
    {
        // A new folder for each test, so no save is carried over from another.
        string data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        // The save must be in place before the world is created on this folder.
        File.WriteAllText(Path.Combine(data, "data.json"), """{"FistCamMove":true,"TutorialLevel":3,"CurrentMap":"Map1","CurrentGunName":"Ak47"}""");
        _world = ContentWorld.Create(data);
        _world.Scenes.LoadNow(GameContent.GameplayScene);
        _world.Play(80);
        Tap.On(_world, "PlayButton");
        _world.Play(5);
    }

    public void Dispose() => _world.Shutdown();

    /// <summary>
    /// The last value is the wheel: -4 gives zoom 1.5, 2 gives 0.75 and 0 leaves it at 1.
    /// </summary>
    [Theory]
    [InlineData(1040, 170, 0f)]
    [InlineData(1180, 300, 0f)]
    [InlineData(300, 150, 0f)]
    [InlineData(240, 380, 0f)]
    [InlineData(820, 640, 0f)]
    [InlineData(640, 90, 0f)]
    [InlineData(1040, 170, -4f)]
    [InlineData(240, 380, -4f)]
    [InlineData(640, 90, -4f)]
    [InlineData(1180, 300, 2f)]
    [InlineData(300, 150, 2f)]
    [InlineData(820, 640, 2f)]
    public void Bullets_fly_through_the_point_under_the_held_cursor_at_every_camera_distance(int x, int y, float wheel)
    {
        // The wheel first sets the camera's distance (away from the player: nearer), with the cursor in the open.
        Hold(new RawInput { Wheel = wheel, Pointer = new Vector2(x, y) }, 1);
        var held = new RawInput { PointerHeld = true, Pointer = new Vector2(x, y) };

        // Long enough for the camera to settle where it stands while firing, so the cursor's point stays put.
        Hold(held, 60);
        Node bullet = NextBullet(held);
        // Vector3 is a value type, so this keeps the first position while the bullet flies on.
        Vector3 from = bullet.Position;
        Hold(held, 4);
        Vector3 to = bullet.Position;

        Assert.Equal(1f - (wheel * PlayerPreferences.ZoomStep), _world.Preferences.CameraZoom);
        Camera camera = Camera.Main(_world)!;
        // The cursor's ray is cut at the bullet's own height; on another plane a slanted view
        // would put the point elsewhere.
        Assert.True(camera.ScreenPointToRay(InputMapper.ToScreen(held.Pointer, camera)).IntersectHorizontalPlane(from.Y, out Vector3 cursor));
        var line = Vector2.Normalize(new Vector2(to.X - from.X, to.Z - from.Z));
        var toCursor = new Vector2(cursor.X - from.X, cursor.Z - from.Z);
        // The cross product of a unit direction and the vector to the cursor is the distance from
        // the line: direction (1, 0) and cursor (5, 0.05) give 0.05.
        float miss = MathF.Abs((line.X * toCursor.Y) - (line.Y * toCursor.X));
        // A bullet flying exactly the opposite way would also miss by 0, so the direction is
        // checked separately.
        Assert.True(Vector2.Dot(line, toCursor) > 0, "the bullet flew away from the cursor");
        Assert.True(miss < 0.1f, $"the bullet passed {miss:0.00} units beside the cursor's point {cursor}");
    }

    private void Hold(RawInput raw, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _router.Update(_world, raw);
            _world.Play(1);
        }
    }

    private Node NextBullet(RawInput raw)
    {
        Shooting gun = GunCtrl.Instance!.Shooting!;
        // The long hold before has probably fired already, so only a bullet other than this one
        // counts as new.
        Node? last = gun.ThisBullet;
        for (int i = 0; i < 20 && (gun.ThisBullet == null || gun.ThisBullet == last); i++)
        {
            Hold(raw, 1);
        }

        // The loop also ends after 20 frames without a shot, which has to fail here and not later
        // on an old bullet.
        Assert.True(gun.ThisBullet != null && gun.ThisBullet != last, "the held mouse fired nothing");
        return gun.ThisBullet!;
    }
}
