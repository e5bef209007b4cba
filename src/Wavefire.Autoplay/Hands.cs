using Wavefire.Content.Kit;
using Wavefire.Platform.Ui;

namespace Wavefire.Autoplay;

/// <summary>What a player can do: push the two sticks, press key shortcuts and press buttons with the pointer.</summary>
/// <remarks>
/// A press goes down on the button's centre in one frame and comes up in the next, as a click does;
/// it only goes down where the interface's own hit test finds that very button on top.
/// </remarks>
public sealed class Hands
{
    private const int Pointer = 0;

    // A person's clicks come a quarter of a second apart at the quickest.
    private const float ClickGapSeconds = 0.25f;

    private readonly World _world;
    private Vector2? _down;
    private double _lastClickAt = double.NegativeInfinity;

    /// <summary>Hands on <paramref name="world"/>'s input.</summary>
    public Hands(World world) => _world = world;

    /// <summary>The name of the last button pressed, for a report.</summary>
    public string LastPressed { get; private set; } = "(none)";

    /// <summary>Sets the move stick to a direction on the ground (x, z), length at most 1.</summary>
    public void Move(Vector2 direction) => _world.Ui.Stick(StickRole.Move)?.SetExternalInput(Clamp(direction));

    /// <summary>Aims and fires toward a ground direction (x, z), as holding the mouse over that point does; zero lets go.</summary>
    public void Aim(Vector2 direction) => _world.Ui.Stick(StickRole.Aim)?.SetExternalInput(Clamp(direction));

    /// <summary>Lets go of both sticks.</summary>
    public void LetGo()
    {
        Move(Vector2.Zero);
        Aim(Vector2.Zero);
    }

    /// <summary>Presses the reload key.</summary>
    public void Reload() => _world.Ui.PressShortcut(ShortcutKey.Reload);

    /// <summary>Starts a click on <paramref name="button"/> if the pointer can reach it; false when it is covered, hidden or locked.</summary>
    public bool Press(Button? button)
    {
        double now = _world.Time.UnscaledTime;
        if (button == null || _down != null || now - _lastClickAt < ClickGapSeconds || !_world.Ui.IsPressable(button))
        {
            return false;
        }

        _lastClickAt = now;
        Vector2 at = _world.Ui.CentreOf(button);
        _world.Ui.PointerDown(Pointer, at);
        _down = at;
        LastPressed = button.Node.Name;
        return true;
    }

    /// <summary>Finishes a click begun last frame; call once per frame before anything else.</summary>
    /// <returns>True when a click was finished: the game answers it in the coming frame, so nothing else should be pressed in this one.</returns>
    public bool Release()
    {
        if (_down is not Vector2 at)
        {
            return false;
        }

        _world.Ui.PointerUp(Pointer, at);
        _down = null;
        return true;
    }

    private static Vector2 Clamp(Vector2 v) => v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;
}
