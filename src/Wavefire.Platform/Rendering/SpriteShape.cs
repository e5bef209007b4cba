namespace Wavefire.Platform.Rendering;

/// <summary>The flat shapes a sprite can show.</summary>
public enum SpriteShape
{
    /// <summary>A filled square.</summary>
    Square,

    /// <summary>A filled disc.</summary>
    Circle,

    /// <summary>A ring.</summary>
    Ring,

    /// <summary>An arrow pointing along the sprite's up axis.</summary>
    Arrow,
}
