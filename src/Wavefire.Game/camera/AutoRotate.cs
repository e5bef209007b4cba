namespace Wavefire.Game;

/// <summary>A turntable: turns about its own up axis at a steady rate, from a half turn on every activation.</summary>
public class AutoRotate : MyBehaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed;

    /// <remarks>(0, 150, 0, 0) normalised is a half turn about the vertical axis.</remarks>
    private static readonly Quaternion HalfTurn = Quaternion.Normalize(new Quaternion(0, 150, 0, 0));

    /// <inheritdoc/>
    protected override void OnActivate()
    {
        base.OnActivate();
        Node.Rotation = HalfTurn;
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep() => Node.Rotate(new Vector3(0, speed * Time.DeltaTime, 0));
}
