namespace Wavefire.Game;

/// <summary>The pointer's follower: stands its arrow beside the character, facing the target, until the character is near it.</summary>
/// <remarks>The arrow is the first child. The follower rides 5 up and the arrow 5 down and 2 ahead, so the arrow lies at the character's height, <see cref="Radius"/> out.</remarks>
public class TutorialPointFollow : followObj
{
    /// <summary>Within this distance of the character the target hides the arrow.</summary>
    public float Radius;

    private static readonly Vector3 FollowerOffset = new(0, 5, 0);
    private static readonly Vector3 ArrowOffset = new(0, -5, 2);

    private Node? Arrow => Node.ChildCount > 0 ? Node.GetChild(0) : null;

    /// <inheritdoc/>
    protected override void follow()
    {
        Node? character = PlayerController.Instance?.Node;
        if (Obj == null || character == null)
        {
            return;
        }

        Vector3 c = character.Position;
        Vector3 d = Obj.Position - c;
        Node? arrow = Arrow;
        if (d.Length() <= Radius)
        {
            arrow?.SetActive(false);
            return;
        }

        arrow?.SetActive(true);
        Node.LocalPosition = FollowerOffset;
        if (arrow != null)
        {
            arrow.LocalPosition = ArrowOffset;
        }

        Vector3 u = Vector3.Normalize(d);
        if (Node.Parent != null)
        {
            Node.Parent.Position = c + (u * (Radius - 2));
        }

        Node.Forward = u;
    }

    /// <summary>A freshly shown pointer starts visible; the next step decides.</summary>
    protected override void OnActivate() => Arrow?.SetActive(true);
}
