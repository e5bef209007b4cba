using Wavefire.Platform.Runtime;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Tutorial;

/// <summary>Stands its arrow (the first child) over the top edge of the button a hint teaches, and hides it while that button is not shown.</summary>
/// <remarks>
/// The buttons belong to the menus and the shop, built after the hints, so they are named by path under the
/// canvas and looked up on the first showing. The arrow bobs in its own local space, so this only moves the holder.
/// </remarks>
public sealed class HintArrow : Behaviour
{
    /// <summary>Paths under the canvas of the buttons pointed at ("Panel/Child/Button"); the first one shown wins.</summary>
    public List<string> TargetPaths = [];

    /// <summary>A button chosen at run time by the hint's wording; it wins over the paths while set.</summary>
    [NonSerialized]
    public Node? Target;

    [NonSerialized]
    private readonly List<Node> _targets = [];

    [NonSerialized]
    private bool _resolved;

    private Node? Arrow => Node.ChildCount > 0 ? Node.GetChild(0) : null;

    /// <summary>The node at <paramref name="path"/> under the canvas of <paramref name="from"/>, shown or not: the first node named like the path's head, then its descendants by name.</summary>
    public static Node? Resolve(Node from, string path)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(path);
        Node root = from.GetComponentInParent<Canvas>()?.Node ?? from;
        int slash = path.IndexOf('/', StringComparison.Ordinal);
        Node? head = root.FindInDescendants(slash < 0 ? path : path[..slash]);
        return slash < 0 || head == null ? head : head.Find(path[(slash + 1)..]);
    }

    /// <inheritdoc/>
    protected override void OnActivate()
    {
        if (_resolved)
        {
            return;
        }

        _resolved = true;
        foreach (string path in TargetPaths)
        {
            if (Resolve(Node, path) is { } target)
            {
                _targets.Add(target);
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        Node? target = Target;
        for (int i = 0; target == null && i < _targets.Count; i++)
        {
            if (_targets[i].ActiveInHierarchy)
            {
                target = _targets[i];
            }
        }

        bool shown = target is { ActiveInHierarchy: true } && target.GetComponent<RectTransform>() != null;
        Arrow?.SetActive(shown);
        if (!shown)
        {
            return;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        target!.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        Node.Position = (corners[1] + corners[2]) / 2f;
    }

}
