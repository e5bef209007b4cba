/*
 * Turns the contact hooks of a node into a growing list of text entries, so a test can step the
 * physics and then search or count what the node was told.
 */
using Wavefire.Platform.Physics;
using Wavefire.Platform.Runtime;

namespace Wavefire.Platform.Tests.Physics;

/// <summary>Records every contact hook it gets as "Kind:OtherNodeName".</summary>
public sealed class ContactProbe : Behaviour
{
    public List<string> Seen { get; } = [];

    /// <summary>Runs after a trigger begin is recorded.</summary>
    public Action<ContactProbe, Collider>? OnBegin { get; set; }

    public int Count(string entry) => Seen.Count(s => s == entry);

    protected override void OnTriggerBegin(Collider other)
    {
        // Recorded before the callback runs, so a callback that reads Seen already finds this
        // entry.
        Seen.Add("Begin:" + other.Name);
        OnBegin?.Invoke(this, other);
    }

    protected override void OnTriggerStay(Collider other) => Seen.Add("Stay:" + other.Name);

    protected override void OnTriggerEnd(Collider other) => Seen.Add("End:" + other.Name);

    protected override void OnContactStay(Collider other) => Seen.Add("Contact:" + other.Name);
}
