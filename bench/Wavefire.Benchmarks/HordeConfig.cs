using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;

namespace Wavefire.Benchmarks;

/// <summary>Adds the 95th percentile to the horde's columns: a fight's slow frames matter as much as its typical one.</summary>
public sealed class HordeConfig : ManualConfig
{
    /// <summary>The config.</summary>
    public HordeConfig() => AddColumn(StatisticColumn.P95);
}
