using System.Runtime.InteropServices;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private static readonly Action<Behaviour, Collider> BeginHook = static (b, c) => b.InvokeTriggerBegin(c);
    private static readonly Action<Behaviour, Collider> StayHook = static (b, c) => b.InvokeTriggerStay(c);
    private static readonly Action<Behaviour, Collider> EndHook = static (b, c) => b.InvokeTriggerEnd(c);
    private static readonly Action<Behaviour, Collider> ContactHook = static (b, c) => b.InvokeContactStay(c);

    private readonly Dictionary<long, TriggerContact> _triggers = [];
    private readonly List<ContactEvent> _events = [];
    private int _stamp;

    /// <summary>Records a trigger pair overlapping this step: a new pair begins, a known one stays.</summary>
    private void TriggerOverlap(Collider a, Collider b)
    {
        if (a.Id > b.Id)
        {
            (a, b) = (b, a);
        }

        long key = ((long)a.Id << 32) | (uint)b.Id;
        ref TriggerContact contact = ref CollectionsMarshal.GetValueRefOrAddDefault(_triggers, key, out bool known);
        if (known && contact.GenerationA == a.Generation && contact.GenerationB == b.Generation)
        {
            contact.Stamp = _stamp;
            _events.Add(new ContactEvent(ContactKind.TriggerStay, a, b, key));
            return;
        }

        // A collider that went off and on again between steps ends its old contact first.
        if (known)
        {
            _events.Add(new ContactEvent(ContactKind.TriggerEnd, contact.A, contact.B, key));
        }

        contact = new TriggerContact { A = a, B = b, GenerationA = a.Generation, GenerationB = b.Generation, Stamp = _stamp };
        _events.Add(new ContactEvent(ContactKind.TriggerBegin, a, b, key));
    }

    /// <summary>Ends every trigger pair not seen this step: apart, disabled, deactivated or destroyed.</summary>
    private void EndStaleContacts()
    {
        foreach (KeyValuePair<long, TriggerContact> pair in _triggers)
        {
            if (pair.Value.Stamp != _stamp)
            {
                _events.Add(new ContactEvent(ContactKind.TriggerEnd, pair.Value.A, pair.Value.B, pair.Key));
                _triggers.Remove(pair.Key);
            }
        }
    }

    /// <summary>Runs the hooks of the step's events in order.</summary>
    /// <remarks>
    /// A begin or stay is dropped when a hook earlier in the step switched either collider off, so a
    /// bullet that returns itself to its pool on the first hit hits nothing else; a dropped begin is
    /// forgotten, so no end follows it.
    /// </remarks>
    private void Dispatch()
    {
        for (int i = 0; i < _events.Count; i++)
        {
            LoadAhead(i);
            ContactEvent e = _events[i];
            if (e.Kind != ContactKind.TriggerEnd && (!e.A.IsActiveAndEnabled || !e.B.IsActiveAndEnabled))
            {
                if (e.Kind == ContactKind.TriggerBegin)
                {
                    _triggers.Remove(e.Key);
                }

                continue;
            }

            Action<Behaviour, Collider> hook = e.Kind switch
            {
                ContactKind.TriggerBegin => BeginHook,
                ContactKind.TriggerStay => StayHook,
                ContactKind.TriggerEnd => EndHook,
                _ => ContactHook,
            };
            Deliver(e.A, e.B, hook);
            Deliver(e.B, e.A, hook);
        }

        _events.Clear();
    }

    /// <summary>Asks for the colliders of the events a few places ahead, and for the nodes of those nearer.</summary>
    private void LoadAhead(int i)
    {
        if (i + CacheHint.Far < _events.Count)
        {
            ContactEvent far = _events[i + CacheHint.Far];
            CacheHint.Load(far.A);
            CacheHint.Load(far.B);
        }

        if (i + CacheHint.Near < _events.Count)
        {
            ContactEvent near = _events[i + CacheHint.Near];
            CacheHint.Load(near.A.Node);
            CacheHint.Load(near.B.Node);
        }
    }

    /// <summary>Calls the hook on the behaviours of the collider's node and, if different, of its body's node.</summary>
    private void Deliver(Collider self, Collider other, Action<Behaviour, Collider> hook)
    {
        Node node = self.Node;
        Deliver(node, other, hook);
        Node? bodyNode = self.Body?.Node;
        if (bodyNode != null && bodyNode != node)
        {
            Deliver(bodyNode, other, hook);
        }
    }

    private void Deliver(Node node, Collider other, Action<Behaviour, Collider> hook)
    {
        IReadOnlyList<Component> components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b && b.IsActiveAndEnabled)
            {
                _world.Lifecycle.Safe(b, other, hook);
            }
        }
    }
}
