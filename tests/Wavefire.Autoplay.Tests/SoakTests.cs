using System.Globalization;
using Xunit.Abstractions;

namespace Wavefire.Autoplay.Tests;

/// <summary>A long session of the main game, played level after level: what it holds stays bounded.</summary>
/// <remarks>
/// CI runs the short form (a few game minutes). The long form runs as many minutes as
/// WAVEFIRE_SOAK_MINUTES says, e.g. <c>WAVEFIRE_SOAK_MINUTES=30 dotnet test --filter Category=Soak</c>.
/// </remarks>
public sealed class SoakTests
{
    private const string MainGame = """{"FistCamMove":true,"TutorialLevel":3,"CurrentMap":"Map1","CurrentGunName":"Ak47","Coin":40}""";
    private const double ShortMinutes = 4;
    private const double SampleSeconds = 20;

    private readonly ITestOutputHelper _output;

    public SoakTests(ITestOutputHelper output) => _output = output;

    [Fact]
    [Trait("Category", "Soak")]
    public void Memory_nodes_routines_colliders_and_the_log_stay_bounded_over_a_long_session()
    {
        double minutes = double.TryParse(Environment.GetEnvironmentVariable("WAVEFIRE_SOAK_MINUTES"), NumberStyles.Float, CultureInfo.InvariantCulture, out double m) && m > 0 ? m : ShortMinutes;
        using var session = new PlaySession(null, MainGame);
        var samples = new List<Sample>();
        double next = 60;
        session.PlayUntil(
            () =>
            {
                if (session.Seconds >= next)
                {
                    next += SampleSeconds;
                    samples.Add(Sample.Of(session));
                }

                return session.Seconds >= minutes * 60;
            },
            "the end of the session",
            (minutes * 60) + 10);

        foreach (Sample s in samples)
        {
            _output.WriteLine(s.ToString());
        }

        _output.WriteLine($"{session.Player.LevelsWon} levels won, {session.Player.Deaths} deaths, {session.Wall.TotalSeconds:0} s wall for {minutes} game minutes");
        Assert.True(session.Player.LevelsWon > 0, "the session never won a level");

        // After the first minute every pool has its fill; from then on nothing may keep growing.
        int third = Math.Max(1, samples.Count / 3);
        Sample early = Sample.Max(samples.Take(third));
        Sample late = Sample.Max(samples.Skip(samples.Count - third));
        Assert.True(late.Nodes <= (early.Nodes * 1.25) + 200, $"nodes grew from {early.Nodes} to {late.Nodes}");
        Assert.True(late.Colliders <= (early.Colliders * 1.25) + 100, $"colliders grew from {early.Colliders} to {late.Colliders}");

        // A crowd falling starts a routine an enemy for a moment, and the levels grow; a routine that leaks never ends, so it shows in every late sample.
        int lateRoutines = samples.Skip(samples.Count - third).Min(s => s.Routines);
        Assert.True(lateRoutines <= (early.Routines * 1.5) + 50, $"routines grew from {early.Routines} to at least {lateRoutines}");
        Assert.True(late.HeapMegabytes <= (early.HeapMegabytes * 1.5) + 32, $"the managed heap grew from {early.HeapMegabytes:0} MB to {late.HeapMegabytes:0} MB");
        Assert.True(late.LogLinesPerMinute <= (early.LogLinesPerMinute * 2) + 200, $"the log grew from {early.LogLinesPerMinute:0} to {late.LogLinesPerMinute:0} lines a minute");
    }

    private sealed record Sample(double Seconds, int Nodes, int Colliders, int Routines, double HeapMegabytes, double LogLinesPerMinute)
    {
        public static Sample Of(PlaySession session)
        {
            int nodes = 0;
            foreach (Node root in session.World.Roots)
            {
                nodes += Count(root);
            }

            double heap = GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
            double lines = TestWorld.Log(session.World).Lines.Count / (session.Seconds / 60);
            return new Sample(session.Seconds, nodes, session.World.Physics.ColliderCount, session.World.RunningRoutines, heap, lines);
        }

        public static Sample Max(IEnumerable<Sample> samples)
        {
            List<Sample> list = [.. samples];
            return new Sample(
                list.Max(s => s.Seconds),
                list.Max(s => s.Nodes),
                list.Max(s => s.Colliders),
                list.Max(s => s.Routines),
                list.Max(s => s.HeapMegabytes),
                list.Max(s => s.LogLinesPerMinute));
        }

        public override string ToString() =>
            $"{Seconds:0} s: {Nodes} nodes, {Colliders} colliders, {Routines} routines, {HeapMegabytes:0.0} MB heap, {LogLinesPerMinute:0} log lines a minute";

        private static int Count(Node node)
        {
            int n = 1;
            for (int i = 0; i < node.ChildCount; i++)
            {
                n += Count(node.GetChild(i));
            }

            return n;
        }
    }
}
