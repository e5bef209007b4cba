using Wavefire.Platform.Rendering;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Ui;

namespace Wavefire.Desktop.Showcase;

/// <summary>Draws the aim line from the character's chest along the aim stick, or a short guide along its facing.</summary>
public sealed class AimLine : Behaviour
{
    private const float ChestHeight = 1.1f;

    /// <summary>The line drawn.</summary>
    public LineRenderer? Line { get; set; }

    /// <summary>The line's length while aiming.</summary>
    public float Length { get; set; } = 7f;

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        if (Line == null)
        {
            return;
        }

        Vector2 aim = World.Ui.Stick(StickRole.Aim)?.Input ?? Vector2.Zero;
        Vector3 direction = aim != Vector2.Zero ? Vector3.Normalize(new Vector3(aim.X, 0f, aim.Y)) : Node.Forward;
        float length = aim != Vector2.Zero ? Length : Length * 0.4f;
        Vector3 start = Node.Position + new Vector3(0f, ChestHeight, 0f) + (direction * 0.55f);
        Line.PositionCount = 2;
        Line.SetPosition(0, start);
        Line.SetPosition(1, start + (direction * length));
    }
}
