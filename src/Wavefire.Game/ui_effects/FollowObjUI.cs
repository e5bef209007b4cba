using Wavefire.Platform.Rendering;
using Wavefire.Platform.Ui;

namespace Wavefire.Game;

/// <summary>A screen marker: hangs above its world target while the target is on screen, else points toward it from a ring around the screen centre.</summary>
/// <remarks>
/// Distances are in its canvas's reference units, so the marker keeps its place and size at any window
/// size: the camera's pixel point is taken into the canvas's units before the test and the placement.
/// The side of the ring is the target's direction as seen from the character, so a marker points the
/// way the player has to walk. Outside any canvas it has nowhere to stand and stays where it is.
/// </remarks>
public class FollowObjUI : followObj
{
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
        Canvas? canvas = Node.GetComponentInParent<Canvas>();
        if (Obj == null || root == null || character == null || ThisCam == null || canvas == null)
        {
            return;
        }

        Vector3 t = Obj.Position;
        Vector3 c = character.Position;
        Vector3 d = Unit(t - c);
        Vector2 centre = canvas.Size / 2f;
        Vector2 s = InCanvas(canvas, ThisCam.WorldToScreenPoint(t));
        Vector2 e = InCanvas(canvas, ThisCam.WorldToScreenPoint(c + (LookAhead * d)));
        if (MathF.Abs(s.X - centre.X) < centre.X && MathF.Abs(s.Y - centre.Y) < centre.Y)
        {
            root.Position = OnScreen(canvas, new Vector2(s.X, s.Y + HangHeight));
            Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
            return;
        }

        Vector2 v = Vector2.Normalize(e - centre);
        if (!float.IsFinite(v.X))
        {
            return;
        }

        root.Position = OnScreen(canvas, centre + (RingRadius * v));

        // Up (0, 1) turned by a about z is (-sin a, cos a).
        Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-v.X, v.Y));
    }

    /// <summary>A camera's pixel point in the canvas's units, from its bottom left corner.</summary>
    private static Vector2 InCanvas(Canvas canvas, Vector3 pixel)
    {
        Screen screen = canvas.World.Screen;
        var fromCentre = new Vector2(pixel.X - (screen.Width / 2f), pixel.Y - (screen.Height / 2f));
        return (fromCentre / canvas.ScaleFactor) + (canvas.Size / 2f);
    }

    /// <summary>The world (screen pixel) position of a point given in the canvas's units from its bottom left corner.</summary>
    private static Vector3 OnScreen(Canvas canvas, Vector2 point)
    {
        Vector2 local = point - (canvas.Size / 2f);
        return Vector3.Transform(new Vector3(local, 0f), canvas.Node.LocalToWorld);
    }

    private static Vector3 Unit(Vector3 v) => v.LengthSquared() > 0f ? Vector3.Normalize(v) : Vector3.Zero;
}
