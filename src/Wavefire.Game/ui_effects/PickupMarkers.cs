namespace Wavefire.Game;

/// <summary>Hands its edge markers to the pick-ups lying in the level that are worth walking to, each marker to the kind it is styled for.</summary>
/// <remarks>
/// Each marker's scene object is named like the pick-up template it shows; pick-ups of kinds no marker
/// is named for (coins) get none. A taken or expired pick-up goes back to its pool inactive, which frees
/// its marker for the next one.
/// </remarks>
public class PickupMarkers : MyBehaviour
{
    /// <summary>Where the pick-ups lie while in the level.</summary>
    public Node? Holder;

    /// <summary>The markers, each named like the pick-up template it marks.</summary>
    public List<EdgeMarker> Markers = [];

    /// <summary>The lesson target's marker: a pick-up it marks (the first lesson's pack) gets no second one.</summary>
    public EdgeMarker? Lesson;

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        foreach (EdgeMarker marker in Markers)
        {
            if (marker.Target is { } target && (!target.ActiveInHierarchy || target == Lesson?.Target))
            {
                marker.Target = null;
            }
        }

        if (Holder == null)
        {
            return;
        }

        for (int i = 0; i < Holder.ChildCount; i++)
        {
            // Most pick-ups lying about (coins) have no marker of their kind free, so they are passed over at once.
            Node pickUp = Holder.GetChild(i);
            if (pickUp.ActiveInHierarchy && FreeMarkerFor(pickUp.Name) is { } marker && !Marked(pickUp))
            {
                marker.Target = pickUp;
            }
        }
    }

    /// <summary>The first marker styled for pick-ups named <paramref name="name"/> that marks nothing yet.</summary>
    private EdgeMarker? FreeMarkerFor(string name)
    {
        foreach (EdgeMarker marker in Markers)
        {
            if (marker.Target == null && marker.Name == name)
            {
                return marker;
            }
        }

        return null;
    }

    private bool Marked(Node pickUp)
    {
        if (Lesson?.Target == pickUp)
        {
            return true;
        }

        foreach (EdgeMarker marker in Markers)
        {
            if (marker.Target == pickUp)
            {
                return true;
            }
        }

        return false;
    }
}
