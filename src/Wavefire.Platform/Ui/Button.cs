using Wavefire.Platform.Rendering;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Ui;

/// <summary>A control that calls its listeners when a pointer goes down and up on it.</summary>
/// <remarks>
/// The pointer reaches the button through any raycast-target graphic on its node or below it. A
/// button that is not interactable, disabled or inactive still takes the pointer but does nothing.
/// </remarks>
public sealed class Button : Component
{
    private bool _interactable = true;
    private ButtonColors _colors = ButtonColors.Default;
    private Graphic? _targetGraphic;
#pragma warning disable IDE0044 // The cloner copies writable fields only, and clones keep their listeners.
    private UiEvent _onClick = new();
#pragma warning restore IDE0044

    /// <summary>The click listeners.</summary>
    public UiEvent OnClick => _onClick;

    /// <summary>Whether clicks do anything.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            RefreshTint();
        }
    }

    /// <summary>The tints for each state.</summary>
    public ButtonColors Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            RefreshTint();
        }
    }

    /// <summary>The graphic the tint applies to; the image on the same node unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? Node.GetComponent<Image>();
        set
        {
            if (TargetGraphic is { } old)
            {
                old.Tint = Color.White;
            }

            _targetGraphic = value;
            RefreshTint();
        }
    }

    /// <summary>Whether clicks would reach the listeners now: interactable, enabled and active.</summary>
    public bool IsClickable => _interactable && IsActiveAndEnabled;

    /// <summary>The tint of the current state, which the renderer multiplies into the target graphic's colour.</summary>
    public Color CurrentTint
    {
        get
        {
            if (!IsClickable)
            {
                return _colors.Disabled;
            }

            if (World.Ui.IsPressed(this))
            {
                return _colors.Pressed;
            }

            return World.Ui.IsHovered(this) ? _colors.Highlighted : _colors.Normal;
        }
    }

    /// <summary>Calls the click listeners as if clicked, when clickable.</summary>
    public void Click()
    {
        if (IsClickable)
        {
            _onClick.Invoke();
        }
    }

    internal override void Attached() => World.Ui.Add(this);

    internal override void Detached() => World.Ui.Remove(this);

    /// <summary>Writes the current tint into the target graphic.</summary>
    internal void RefreshTint()
    {
        if (Node != null && IsAlive && TargetGraphic is { } target)
        {
            target.Tint = CurrentTint;
        }
    }

    internal override void ActiveChanged() => RefreshTint();
}
