/*
 * Finds by reflection which ticking hooks a type overrides and caches the flags by type, so later
 * instances cost one lookup.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Wavefire.Platform.Runtime;

/// <summary>Which ticking hooks each behaviour type overrides, found once per type.</summary>
internal static class HookTable
{
    private static readonly ConcurrentDictionary<Type, HookKind> Cache = new();

    public static HookKind For(Type type) => Cache.GetOrAdd(type, Scan);

    private static HookKind Scan(Type type)
    {
        HookKind kinds = HookKind.None;
        // Hooks are matched by name as text: one renamed only in Behaviour would silently lose its
        // flag.
        if (Overrides(type, "OnPhysicsStep"))
        {
            kinds |= HookKind.PhysicsStep;
        }

        if (Overrides(type, "OnFrame"))
        {
            kinds |= HookKind.Frame;
        }

        if (Overrides(type, "OnLateFrame"))
        {
            kinds |= HookKind.LateFrame;
        }

        if (Overrides(type, "OnOverlay"))
        {
            kinds |= HookKind.Overlay;
        }

        return kinds;
    }

    private static bool Overrides(Type type, string method)
    {
        MethodInfo? m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The lookup yields the most derived version, so an override inherited from a class
        // between Behaviour and this type counts too.
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
