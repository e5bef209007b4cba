using Wavefire.Platform.Rendering;

namespace Wavefire.Game;

/// <summary>A laser sight drawn ahead of the gun while the aim stick is held.</summary>
public class LazerScope : MyBehaviour
{
    /// <summary>The line on the same node.</summary>
    public LineRenderer? line;

    /// <summary>The muzzle.</summary>
    public Node? Guntip;

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        line ??= Node.GetComponent<LineRenderer>();
    }

    /// <remarks>The line runs outward from the character's centre through the muzzle, 20 times that offset long.</remarks>
    protected override void OnPhysicsStep()
    {
        if (line == null)
        {
            return;
        }

        if (InputManager.Instance is not { IsAiming: true } || Guntip == null || PlayerController.Instance is not { } player)
        {
            line.PositionCount = 0;
            return;
        }

        Vector3 p = Guntip.Position;
        Vector3 c = player.Node.Position;
        line.PositionCount = 2;
        line.SetPosition(0, p);
        line.SetPosition(1, p + (20 * new Vector3(p.X - c.X, 0, p.Z - c.Z)));
    }
}
