namespace Wavefire.Platform.Tests.Physics;

/// <summary>Tests that count this thread's allocations run on their own: a collection running beside them can skew the count.</summary>
[CollectionDefinition(nameof(AloneCollection), DisableParallelization = true)]
public sealed class AloneCollection;
