using Wavefire.Platform.Rendering;

namespace Wavefire.Platform.Ui;

/// <summary>The tints a button multiplies into its target graphic in each state.</summary>
/// <param name="Normal">Idle.</param>
/// <param name="Highlighted">A pointer is over it.</param>
/// <param name="Pressed">A pointer pressed it and is still over it.</param>
/// <param name="Disabled">Not interactable or switched off.</param>
public readonly record struct ButtonColors(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    /// <summary>White when idle, a little darker on hover, darker pressed, grey and half transparent disabled.</summary>
    public static ButtonColors Default => new(
        Color.White,
        new Color(0.9f, 0.9f, 0.9f),
        new Color(0.7f, 0.7f, 0.7f),
        new Color(0.6f, 0.6f, 0.6f, 0.5f));
}
