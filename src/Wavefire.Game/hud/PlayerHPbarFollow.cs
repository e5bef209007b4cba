namespace Wavefire.Game;

/// <summary>Tilts the character's bar about the horizontal axis, away from the camera it follows; it never turns sideways.</summary>
public class PlayerHPbarFollow : ForwardCamera
{
    /// <inheritdoc/>
    protected override void follow()
    {
        if (Obj == null || Node.Parent == null)
        {
            return;
        }

        Vector3 d = Obj.Position - Node.Parent.Position;
        if (d.LengthSquared() < 1e-12f)
        {
            return;
        }

        d = Vector3.Normalize(d);
        var forward = new Vector3(0f, -d.Y, -d.Z);
        if (forward.LengthSquared() > 1e-12f)
        {
            Node.Parent.Forward = forward;
        }
    }
}
