using Wavefire.Game;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Ui;

namespace Wavefire.Desktop.Input;

/// <summary>Turns raw device state into the values of the game's move and aim sticks.</summary>
/// <remarks>
/// Kept apart from raylib so the mapping can be tested without a device: the bound move keys move, a
/// held mouse button (or the bound fire key) aims the character's shots through the point under the
/// cursor, and gamepad sticks pass through a round dead zone. The game itself has no dead zone.
/// </remarks>
public sealed class InputMapper
{
    /// <summary>Stick deflection below which a gamepad stick reads as released.</summary>
    public const float DeadZone = 0.2f;

    private bool _pressBeganOnUi;
    private bool _wasHeld;

    /// <summary>Creates a mapper that reads keys and buttons through <paramref name="bindings"/>.</summary>
    public InputMapper(ControlBindings bindings)
    {
        Bindings = bindings;
    }

    /// <summary>The keys and buttons in use; a rebind takes effect on the next frame mapped.</summary>
    public ControlBindings Bindings { get; }

    /// <summary>The device used last (for prompts).</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.KeyboardMouse;

    /// <summary>True on a frame in which pause/back was asked for (by default Esc, or the gamepad's Start or B).</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Raised when pause/back is asked for; the program never quits on Esc.</summary>
    public event Action? Back;

    /// <summary>
    /// Maps one frame. <paramref name="pointerOverUi"/> says whether the interface holds the pointer;
    /// <paramref name="camera"/> and <paramref name="origin"/> (either may be null) place the mouse aim.
    /// </summary>
    public StickValues Map(in RawInput raw, bool pointerOverUi, Camera? camera, AimOrigin? origin)
    {
        if (raw.PointerHeld && !_wasHeld)
        {
            _pressBeganOnUi = pointerOverUi;
        }

        _wasHeld = raw.PointerHeld;
        Vector2 keys = KeyboardMove(raw);
        bool fireKey = Bindings.Held(ControlAction.FireAtCursor, raw);
        Vector2 padMove = ApplyDeadZone(FlipY(raw.GamepadLeft));
        Vector2 padAim = ApplyDeadZone(FlipY(raw.GamepadRight));
        TrackDevice(raw, keys, padMove, padAim);

        Vector2 move = keys != Vector2.Zero ? keys : padMove;
        Vector2 aim = padAim;
        if (((raw.PointerHeld && !_pressBeganOnUi) || fireKey) && camera != null && origin is AimOrigin from
            && TryMouseAim(camera, from, ToScreen(raw.Pointer, camera), out Vector2 mouseAim))
        {
            aim = mouseAim;
        }

        BackPressed = Bindings.Pressed(ControlAction.Pause, raw) || Bindings.Pressed(ControlAction.Back, raw);
        if (BackPressed)
        {
            Back?.Invoke();
        }

        return new StickValues(move, aim);
    }

    /// <summary>A stick value with a round dead zone: zero inside, rescaled to reach 1 at full deflection outside.</summary>
    public static Vector2 ApplyDeadZone(Vector2 raw, float deadZone = DeadZone)
    {
        float length = raw.Length();
        if (length <= deadZone)
        {
            return Vector2.Zero;
        }

        float scaled = Math.Min(1f, (length - deadZone) / (1f - deadZone));
        return raw / length * scaled;
    }

    /// <summary>The move stick from held keys: unit length along the pressed directions, zero when none.</summary>
    public Vector2 KeyboardMove(in RawInput raw)
    {
        var v = new Vector2(Axis(ControlAction.MoveRight, ControlAction.MoveLeft, raw), Axis(ControlAction.MoveUp, ControlAction.MoveDown, raw));
        return v == Vector2.Zero ? v : Vector2.Normalize(v);
    }

    /// <summary>
    /// The aim stick value that sends shots from <paramref name="origin"/>'s muzzle through the point under a
    /// screen point (pixels from the bottom left) at the muzzle's height.
    /// </summary>
    /// <remarks>
    /// The muzzle sits beside the turning point, so the aim turns by the angle that puts its line on the
    /// point. The game stretches the stick's vertical by 1 / cos 30° for the tilted on-screen stick; the
    /// ground direction is squeezed by the same factor here so that the stretch brings it back.
    /// </remarks>
    public static bool TryMouseAim(Camera camera, AimOrigin origin, Vector2 screen, out Vector2 aim)
    {
        ArgumentNullException.ThrowIfNull(camera);
        aim = Vector2.Zero;
        if (!camera.ScreenPointToRay(screen).IntersectHorizontalPlane(origin.MuzzleHeight, out Vector3 point))
        {
            return false;
        }

        var flat = new Vector2(point.X - origin.Pivot.X, point.Z - origin.Pivot.Z);
        float distance = flat.Length();
        if (distance < 1e-3f)
        {
            return false;
        }

        Vector2 ground = flat / distance;
        if (distance > MathF.Abs(origin.MuzzleSide))
        {
            // Turning toward +z from +x (to the left on screen) moves a muzzle on the right onto the point.
            (float sin, float cos) = MathF.SinCos(MathF.Asin(origin.MuzzleSide / distance));
            ground = new Vector2((ground.X * cos) - (ground.Y * sin), (ground.X * sin) + (ground.Y * cos));
        }

        aim = Vector2.Normalize(new Vector2(ground.X, ground.Y * PlayerTopRotation.Cos30));
        return true;
    }

    /// <summary>A window point (origin top left) in the platform's screen space (origin bottom left).</summary>
    public static Vector2 ToScreen(Vector2 window, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return new Vector2(window.X, camera.World.Screen.Height - window.Y);
    }

    private static Vector2 FlipY(Vector2 stick) => new(stick.X, -stick.Y);

    private float Axis(ControlAction positive, ControlAction negative, in RawInput raw) =>
        (Bindings.Held(positive, raw) ? 1f : 0f) - (Bindings.Held(negative, raw) ? 1f : 0f);

    private void TrackDevice(in RawInput raw, Vector2 keys, Vector2 padMove, Vector2 padAim)
    {
        if (raw.ButtonsPressed != 0 || padMove != Vector2.Zero || padAim != Vector2.Zero)
        {
            LastDevice = InputDevice.Gamepad;
        }

        if (keys != Vector2.Zero || !raw.KeysPressed.IsEmpty || raw.PointerHeld || raw.PointerMoved)
        {
            LastDevice = InputDevice.KeyboardMouse;
        }
    }
}
