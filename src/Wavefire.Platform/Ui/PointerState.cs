using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Ui;

/// <summary>What one pointer (the mouse or a touch) is over, pressing and dragging.</summary>
internal sealed class PointerState
{
    public PointerState(int id)
    {
        Id = id;
    }

    public int Id { get; }

    public Vector2 Position { get; set; }

    public bool IsDown { get; set; }

    /// <summary>The control under the pointer (a button, slider or stick), or null.</summary>
    public Component? Hovered { get; set; }

    /// <summary>The control the pointer went down on, until it goes up.</summary>
    public Component? Pressed { get; set; }

    /// <summary>The slider or stick the pointer drags, until it goes up.</summary>
    public Component? Dragging { get; set; }
}
