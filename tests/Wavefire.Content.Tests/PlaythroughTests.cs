using Wavefire.Game;

namespace Wavefire.Content.Tests;

public sealed class PlaythroughTests : IDisposable
{
    private readonly World _world;

    public PlaythroughTests()
    {
        string data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "data.json"), """{"FistCamMove":true,"CurrentMap":"Map1","CurrentGunName":"Ak47"}""");
        _world = ContentWorld.Create(data);
        _world.Scenes.LoadNow(GameContent.GameplayScene);
        _world.Steps(5);
    }

    public void Dispose() => _world.Shutdown();

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    [InlineData(1f, 0.6f)]
    [InlineData(-0.6f, -1f)]
    [InlineData(0.3f, 1f)]
    public void Walking_into_the_boundary_stops_the_character_inside_the_arena(float h, float v)
    {
        Node player = PlayerController.Instance!.Node;
        InputManager.Instance!.MovingJoystick!.SetExternalInput(new Vector2(h, v));

        float furthest = 0;
        for (int i = 0; i < 600; i++)
        {
            _world.Steps(1);
            furthest = MathF.Max(furthest, MathF.Max(MathF.Abs(player.Position.X), MathF.Abs(player.Position.Z)));
        }

        Assert.True(furthest > 12f, $"the character only got {furthest} from the centre");
        Assert.True(furthest < 30f, $"the character went through the wall to {player.Position}");
        Assert.InRange(player.Position.Y, -0.5f, 1f);
    }
}
