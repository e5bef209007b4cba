using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Ui;

public sealed partial class UiSystem
{
    // A move prefers buttons straight ahead: sideways distance counts this much more than distance ahead.
    private const float SidewaysWeight = 2f;

    private readonly List<Button> _buttons = [];
    private readonly Vector3[] _focusCorners = new Vector3[4];

    /// <summary>The button a gamepad has moved to, or null; <see cref="PressFocused"/> clicks it and the host draws a ring around it.</summary>
    /// <remarks>Only buttons of screen canvases that the pointer could press (clickable and on top at their centre) take the focus; one that stops being so loses it.</remarks>
    public Button? Focused { get; private set; }

    /// <summary>Moves the focus to the nearest pressable button in <paramref name="direction"/> (screen axes, y up); without a focus, takes the one nearest the screen's centre.</summary>
    public void MoveFocus(Vector2 direction)
    {
        if (Focused == null || direction == Vector2.Zero)
        {
            Focused = NearestTo(ScreenCentre);
            return;
        }

        Vector2 from = CentreOf(Focused);
        Vector2 dir = Vector2.Normalize(direction);
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (Button b in _buttons)
        {
            if (b == Focused || !IsPressable(b))
            {
                continue;
            }

            Vector2 d = CentreOf(b) - from;
            float ahead = Vector2.Dot(d, dir);
            if (ahead <= 1f)
            {
                continue;
            }

            float score = ahead + (SidewaysWeight * MathF.Abs((d.X * dir.Y) - (d.Y * dir.X)));
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }

        Focused = best ?? Focused;
    }

    /// <summary>Clicks the focused button; without a focus, only takes the button nearest the screen's centre, so the first press shows where the focus is.</summary>
    public void PressFocused()
    {
        if (Focused == null)
        {
            Focused = NearestTo(ScreenCentre);
            return;
        }

        Focused.Click();
    }

    /// <summary>Whether the pointer could press <paramref name="button"/> now: clickable, on a screen canvas and on top at its centre.</summary>
    public bool IsPressable(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (!button.IsClickable || button.Node.GetComponent<RectTransform>() is not { Canvas.RenderMode: CanvasRenderMode.ScreenOverlay })
        {
            return false;
        }

        return ControlOf(Raycast(CentreOf(button))) == button;
    }

    internal void Add(Button button) => _buttons.Add(button);

    internal void Remove(Button button)
    {
        _buttons.Remove(button);
        if (Focused == button)
        {
            Focused = null;
        }
    }

    private Vector2 ScreenCentre => new(_world.Screen.Width * 0.5f, _world.Screen.Height * 0.5f);

    /// <summary>Drops a focus that panels have covered, hidden or disabled since.</summary>
    private void CheckFocus()
    {
        if (Focused != null && !IsPressable(Focused))
        {
            Focused = null;
        }
    }

    private Button? NearestTo(Vector2 point)
    {
        Button? best = null;
        float bestDistance = float.MaxValue;
        foreach (Button b in _buttons)
        {
            if (!IsPressable(b))
            {
                continue;
            }

            float distance = Vector2.DistanceSquared(CentreOf(b), point);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = b;
            }
        }

        return best;
    }

    /// <summary>The screen point (pixels, origin bottom left) at the middle of <paramref name="button"/>'s rectangle.</summary>
    public Vector2 CentreOf(Button button)
    {
        if (button.Node.GetComponent<RectTransform>() is not { } rect)
        {
            return Vector2.Zero;
        }

        rect.GetWorldCorners(_focusCorners);
        Vector3 c = (_focusCorners[0] + _focusCorners[2]) * 0.5f;
        return new Vector2(c.X, c.Y);
    }
}
