namespace Wavefire.Game;

/// <summary>Turns its parent to face straight away from the target (a world panel shows its front to a camera there).</summary>
public class ForwardCamera : followObj
{
    /// <inheritdoc/>
    protected override void follow()
    {
        if (Obj == null || Node.Parent == null)
        {
            return;
        }

        Vector3 d = Obj.Position - Node.Parent.Position;
        if (d.LengthSquared() > 1e-12f)
        {
            Node.Parent.Forward = -Vector3.Normalize(d);
        }
    }
}
