namespace Wavefire.Desktop.Window;

/// <summary>The pieces of a frame that --frame-stats times one by one.</summary>
public enum FramePart
{
    /// <summary>Reading the devices and turning them into the game's input.</summary>
    Input,

    /// <summary>The world's step and the screen effects.</summary>
    Step,

    /// <summary>Sorting what the camera sees from what it does not.</summary>
    Culling,

    /// <summary>The lit meshes.</summary>
    Meshes,

    /// <summary>The particles.</summary>
    Particles,

    /// <summary>Lines and flat sprites.</summary>
    Sprites,

    /// <summary>Canvases placed in the world: the enemies' health bars and their numbers.</summary>
    WorldCanvases,

    /// <summary>Text placed in the world.</summary>
    WorldText,

    /// <summary>The screen interface.</summary>
    ScreenCanvas,

    /// <summary>The banner and full-screen adverts.</summary>
    Ads,

    /// <summary>The labels above everything.</summary>
    Overlay,

    /// <summary>Showing the previous frame: the buffer swap, which waits for the rasteriser.</summary>
    Swap,
}
