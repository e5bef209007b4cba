using Wavefire.Platform.Rendering;

namespace Wavefire.Game;

/// <summary>A screen marker: hangs above its world target while the target is on screen, else points toward it from a ring around the screen centre.</summary>
/// <remarks>
/// The screen is taken as 1920 × 1080 with its centre at (960, 540) whatever the device's size, and
/// the parent is placed at those coordinates; the side of the ring is the target's direction as seen
/// from the character, so a marker points the way the player has to walk.
/// </remarks>
public class FollowObjUI : followObj
{
    /// <summary>The screen's centre, in the marker's screen coordinates.</summary>
    public static readonly Vector2 ScreenCentre = new(960, 540);

    /// <summary>How far above an on-screen target the marker hangs.</summary>
    public const float HangHeight = 250f;

    /// <summary>The radius of the ring an off-screen marker stands on.</summary>
    public const float RingRadius = 350f;

    /// <summary>How far from the character, toward the target, the pointing direction is taken.</summary>
    public const float LookAhead = 10f;

    /// <summary>The camera that sees the world targets.</summary>
    public Camera? ThisCam;

    /// <inheritdoc/>
    protected override void follow()
    {
        Node? root = Node.Parent;
        Node? character = PlayerController.Instance?.Node;
        if (Obj == null || root == null || character == null || ThisCam == null)
        {
            return;
        }

        Vector3 t = Obj.Position;
        Vector3 c = character.Position;
        Vector3 d = Unit(t - c);
        Vector3 s = ThisCam.WorldToScreenPoint(t);
        Vector3 e = ThisCam.WorldToScreenPoint(c + (LookAhead * d));
        if (MathF.Abs(s.X - ScreenCentre.X) < ScreenCentre.X && MathF.Abs(s.Y - ScreenCentre.Y) < ScreenCentre.Y)
        {
            root.Position = new Vector3(s.X, s.Y + HangHeight, 0);
            Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
            return;
        }

        Vector2 v = Vector2.Normalize(new Vector2(e.X, e.Y) - ScreenCentre);
        if (!float.IsFinite(v.X))
        {
            return;
        }

        Vector2 at = ScreenCentre + (RingRadius * v);
        root.Position = new Vector3(at.X, at.Y, 0);

        // Up (0, 1) turned by a about z is (-sin a, cos a).
        Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-v.X, v.Y));
    }

    private static Vector3 Unit(Vector3 v) => v.LengthSquared() > 0f ? Vector3.Normalize(v) : Vector3.Zero;
}
