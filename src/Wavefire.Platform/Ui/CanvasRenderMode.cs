namespace Wavefire.Platform.Ui;

/// <summary>How a canvas is placed.</summary>
public enum CanvasRenderMode
{
    /// <summary>Drawn over the screen, scaled from the reference resolution; node positions are screen pixels.</summary>
    ScreenOverlay,

    /// <summary>A flat rectangle in the 3D world at its node's pose, projected by the main camera.</summary>
    WorldSpace,
}
