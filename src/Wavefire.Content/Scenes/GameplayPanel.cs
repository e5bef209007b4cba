using Wavefire.Content.Kit;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes;

/// <summary>The in-play layer of the interface: the move stick bottom left, the aim stick bottom right.</summary>
public static class GameplayPanel
{
    /// <summary>Builds the panel on <paramref name="canvas"/> and the input manager that reads its sticks.</summary>
    public static Node Build(World world, Node canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        RectTransform panel = UiKit.Fill(canvas, "GameplayPanel");

        // Everything in play lays out above the advert banner while one shows.
        panel.Node.AddComponent<SafeArea>();
        Joystick move = UiKit.Stick(panel.Node, "MovingJoystick", StickRole.Move, new Vector2(0, 0), new Vector2(260, 250), Palette.Sky, "MOVE  ·  {Move|WASD}", "MOVE  ·  LEFT STICK");
        Joystick aim = UiKit.Stick(panel.Node, "Shootingstick", StickRole.Aim, new Vector2(1, 0), new Vector2(-260, 250), Palette.Ember, "AIM & FIRE  ·  MOUSE", "AIM & FIRE  ·  RIGHT STICK");

        InputManager input = new Node(world, "InputManager").AddComponent<InputManager>();
        input.MovingJoystick = move;
        input.Shootingstick = aim;
        return panel.Node;
    }
}
