/*
 * Runs the horde report when the first argument is --horde-report, passing on the rest; otherwise
 * BenchmarkDotNet's switcher gets all the arguments.
 */
using BenchmarkDotNet.Running;
using Wavefire.Benchmarks;

if (args.Length > 0 && args[0] == "--horde-report")
{
    HordeReport.Run(args[1..]);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
