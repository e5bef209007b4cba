namespace Wavefire.Game;

/// <summary>A pointer marker: while its target is out of view, stands on an ellipse around the character and points at it.</summary>
/// <remarks>
/// The view is taken as a box around a point three units ahead of the character, twice as wide as it
/// is deep, as the landscape screen shows it.
/// </remarks>
public class BossPoint : followObj
{
    /// <summary>The screen's width over its height, which widens the in-view box and the ellipse.</summary>
    public const float Aspect = 1920f / 960f;

    private const float ViewAhead = 3f;
    private const float EllipseDepth = 4f;
    private static readonly Vector3 RaisedPosition = new(0, 5, 0);
    private static readonly Vector3 ArrowOffset = new(0, -5, 2);

    /// <summary>Half the depth of the in-view box; its half-width is twice this.</summary>
    public float Radius;

    /// <summary>The visible arrow.</summary>
    public Node? Model;

    /// <summary>The target's offset from the view's centre.</summary>
    public Vector3 Dir;

    /// <inheritdoc/>
    protected override void follow()
    {
        Node? root = Node.Parent;
        Node? character = PlayerController.Instance?.Node;
        if (Obj == null || root == null || character == null)
        {
            return;
        }

        Vector3 c = character.Position;
        Vector3 t = Obj.Position;
        Vector3 v = t - c;
        Vector3 n = v.LengthSquared() > 0 ? Vector3.Normalize(v) : Vector3.Zero;
        Dir = t - (c + new Vector3(0, 0, ViewAhead));
        if (MathF.Abs(Dir.X) < Radius * Aspect && MathF.Abs(Dir.Z) < Radius)
        {
            Model?.SetActive(false);
            return;
        }

        Model?.SetActive(true);
        Node.LocalPosition = RaisedPosition;
        if (Node.ChildCount > 0)
        {
            Node.GetChild(0).LocalPosition = ArrowOffset;
        }

        root.Position = new Vector3(c.X + (n.X * EllipseDepth * Aspect), 0, c.Z + (n.Z * EllipseDepth));
        if (n != Vector3.Zero)
        {
            Node.Forward = n;
        }
    }
}
