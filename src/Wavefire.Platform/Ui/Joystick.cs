using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Ui;

/// <summary>An on-screen stick: a pointer dragged from its area pushes it; released it reads zero.</summary>
/// <remarks>
/// The pointer's offset from the rect's centre is divided by the handle range (half the shorter side
/// times <see cref="HandleRange"/>) and clamped to the unit circle. While no pointer drags it, the
/// stick reads the external input the desktop's input mapper sets each frame (keys, gamepad). It reads
/// zero while inactive or disabled. The game decides "held" from the values, so the dead zone here
/// defaults to none.
/// </remarks>
public sealed class Joystick : Component
{
    [NonSerialized]
    private int _pointerId = NoPointer;

    [NonSerialized]
    private Vector2 _pointerInput;

    [NonSerialized]
    private Vector2 _externalInput;

    private const int NoPointer = int.MinValue;

    /// <summary>Which device input the desktop feeds into this stick.</summary>
    public StickRole Role { get; set; } = StickRole.None;

    /// <summary>The child rect moved to show the input (anchored at the stick's centre), or null.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>How far the handle travels, as a fraction of half the stick's shorter side.</summary>
    public float HandleRange { get; set; } = 1f;

    /// <summary>Inputs shorter than this read as zero.</summary>
    public float DeadZone { get; set; }

    /// <summary>The input, each axis in [−1, 1] and the whole within the unit circle.</summary>
    public Vector2 Input
    {
        get
        {
            if (!IsActiveAndEnabled)
            {
                return Vector2.Zero;
            }

            Vector2 v = IsDragged ? _pointerInput : _externalInput;
            return v.Length() < DeadZone ? Vector2.Zero : v;
        }
    }

    /// <summary>The horizontal input in [−1, 1], right positive.</summary>
    public float Horizontal => Input.X;

    /// <summary>The vertical input in [−1, 1], up positive.</summary>
    public float Vertical => Input.Y;

    /// <summary>Whether a pointer is dragging the stick.</summary>
    public bool IsDragged => _pointerId != NoPointer;

    /// <summary>Sets the device input used while no pointer drags the stick (clamped to the unit circle).</summary>
    /// <remarks>The desktop calls this every frame, with zero when the keys or the pad are let go.</remarks>
    public void SetExternalInput(Vector2 input)
    {
        _externalInput = ClampToCircle(input);
        if (!IsDragged)
        {
            MoveHandle();
        }
    }

    /// <summary>Starts a drag by pointer <paramref name="pointerId"/> unless another pointer already drags.</summary>
    internal bool BeginDrag(int pointerId, Vector2 screen)
    {
        if (IsDragged || !IsActiveAndEnabled)
        {
            return false;
        }

        _pointerId = pointerId;
        Drag(pointerId, screen);
        return true;
    }

    /// <summary>Follows pointer <paramref name="pointerId"/> if it is the one dragging.</summary>
    internal void Drag(int pointerId, Vector2 screen)
    {
        if (pointerId != _pointerId || Node.GetComponent<RectTransform>() is not { } rect
            || !rect.TryScreenToLocal(screen, out Vector2 local))
        {
            return;
        }

        Rect r = rect.Rect;
        float radius = MathF.Min(r.Width, r.Height) / 2f * HandleRange;
        _pointerInput = radius <= 0f ? Vector2.Zero : ClampToCircle((local - r.Center) / radius);
        MoveHandle();
    }

    /// <summary>Ends the drag of pointer <paramref name="pointerId"/>; the stick reads zero again.</summary>
    internal void EndDrag(int pointerId)
    {
        if (pointerId == _pointerId)
        {
            Release();
        }
    }

    internal override void Attached() => World.Ui.Add(this);

    internal override void Detached() => World.Ui.Remove(this);

    internal override void ActiveChanged()
    {
        if (!IsActiveAndEnabled)
        {
            Release();
        }
    }

    private static Vector2 ClampToCircle(Vector2 v) => v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;

    private void Release()
    {
        _pointerId = NoPointer;
        _pointerInput = Vector2.Zero;
        MoveHandle();
    }

    private void MoveHandle()
    {
        if (Handle is not { IsAlive: true } handle || Node.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        Rect r = rect.Rect;
        float radius = MathF.Min(r.Width, r.Height) / 2f * HandleRange;
        handle.AnchoredPosition = (IsDragged ? _pointerInput : _externalInput) * radius;
    }
}
