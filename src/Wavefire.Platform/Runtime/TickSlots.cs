using System.Runtime.CompilerServices;

namespace Wavefire.Platform.Runtime;

/// <summary>A behaviour's place in each of the four tick lists, so switching it on or off finds its bit at once.</summary>
[InlineArray(4)]
internal struct TickSlots
{
    private int _first;
}
