using Wavefire.Content;
using Wavefire.Content.Tests;
using Wavefire.Desktop.Input;
using Wavefire.Game;
using Wavefire.Platform.Rendering;

namespace Wavefire.Desktop.Tests.Input;

/// <summary>The mouse aim in the shipped scene: a held button sends the character's bullets under the cursor.</summary>
public sealed class MouseAimTests : IDisposable
{
    private readonly World _world;
    private readonly InputRouter _router = new();

    public MouseAimTests()
    {
        string data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "data.json"), """{"FistCamMove":true,"TutorialLevel":3,"CurrentMap":"Map1","CurrentGunName":"Ak47"}""");
        _world = ContentWorld.Create(data);
        _world.Scenes.LoadNow(GameContent.GameplayScene);
        _world.Play(80);
        Tap.On(_world, "PlayButton");
        _world.Play(5);
    }

    public void Dispose() => _world.Shutdown();

    [Theory]
    [InlineData(1040, 170)]
    [InlineData(1180, 300)]
    [InlineData(300, 150)]
    [InlineData(240, 380)]
    [InlineData(820, 640)]
    [InlineData(640, 90)]
    public void Bullets_fly_through_the_point_under_the_held_cursor(int x, int y)
    {
        var held = new RawInput { PointerHeld = true, Pointer = new Vector2(x, y) };

        // Long enough for the camera to settle where it stands while firing, so the cursor's point stays put.
        Hold(held, 60);
        Node bullet = NextBullet(held);
        Vector3 from = bullet.Position;
        Hold(held, 4);
        Vector3 to = bullet.Position;

        Camera camera = Camera.Main(_world)!;
        Assert.True(camera.ScreenPointToRay(InputMapper.ToScreen(held.Pointer, camera)).IntersectHorizontalPlane(from.Y, out Vector3 cursor));
        var line = Vector2.Normalize(new Vector2(to.X - from.X, to.Z - from.Z));
        var toCursor = new Vector2(cursor.X - from.X, cursor.Z - from.Z);
        float miss = MathF.Abs((line.X * toCursor.Y) - (line.Y * toCursor.X));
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
        Node? last = gun.ThisBullet;
        for (int i = 0; i < 20 && (gun.ThisBullet == null || gun.ThisBullet == last); i++)
        {
            Hold(raw, 1);
        }

        Assert.True(gun.ThisBullet != null && gun.ThisBullet != last, "the held mouse fired nothing");
        return gun.ThisBullet!;
    }
}
