using Wavefire.Platform.Runtime;

namespace Wavefire.Platform.Tests.Runtime;

/// <summary>A list of hook names shared by clones (a plain list field would be copied per clone).</summary>
public sealed class Journal : List<string>
{
}

/// <summary>A behaviour that writes every hook it receives into a shared journal.</summary>
public class Recorder : Behaviour
{
    public Journal Journal = [];

    public string Label = "r";

    protected override void OnCreate() => Journal.Add($"{Label}.create");

    protected override void OnActivate() => Journal.Add($"{Label}.activate");

    protected override void OnDeactivate() => Journal.Add($"{Label}.deactivate");

    protected override void OnFirstTick() => Journal.Add($"{Label}.first");

    protected override void OnPhysicsStep() => Journal.Add($"{Label}.step");

    protected override void OnFrame() => Journal.Add($"{Label}.frame");

    protected override void OnDestroyed() => Journal.Add($"{Label}.destroyed");
}

/// <summary>Fluent set-up for recorders.</summary>
public static class RecorderExtensions
{
    public static T Init<T>(this T recorder, Journal journal, string label)
        where T : Recorder
    {
        recorder.Journal = journal;
        recorder.Label = label;
        return recorder;
    }
}
