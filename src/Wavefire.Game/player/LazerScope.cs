using Wavefire.Platform.Rendering;

namespace Wavefire.Game;

/// <summary>A laser sight drawn ahead of the gun.</summary>
public class LazerScope : MyBehaviour
{
    /// <summary>The line on the same node.</summary>
    public LineRenderer? line;

    /// <summary>The muzzle.</summary>
    public Node? Guntip;
}
