using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Wavefire.Platform.Physics;

/// <summary>Asks the processor to start loading an object the step will read a little later.</summary>
/// <remarks>
/// A large crowd's colliders, bodies and nodes lie scattered in memory, so each pass over them waits on
/// memory at every object; loading a few objects ahead overlaps those waits. Only a hint: a moved or
/// stale object costs a wasted load, never a wrong result.
/// </remarks>
internal static class CacheHint
{
    /// <summary>How many places ahead the objects themselves are asked for.</summary>
    public const int Far = 8;

    /// <summary>How many places ahead the objects they point to are asked for, once the first have arrived.</summary>
    public const int Near = 4;

    /// <summary>Starts loading the first cache line of <paramref name="o"/>.</summary>
    public static unsafe void Load(object o)
    {
        if (Sse.IsSupported)
        {
            Sse.Prefetch0((void*)Unsafe.As<object, nint>(ref o));
        }
    }
}
