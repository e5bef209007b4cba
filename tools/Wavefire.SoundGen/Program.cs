using System.Diagnostics;
using Wavefire.SoundGen.Analysis;
using Wavefire.SoundGen.Designs;
using Wavefire.SoundGen.Synth;

// Renders every sound design to "<name>.wav", reads each file back and prints a check table.
// Usage: dotnet run --project tools/Wavefire.SoundGen -- [output folder]
string output = args.Length > 0 ? Path.GetFullPath(args[0]) : DefaultOutput();
Directory.CreateDirectory(output);
var clock = Stopwatch.StartNew();
var designs = DesignTable.All;
var rendered = new Signal[designs.Count];
Parallel.For(0, designs.Count, i => rendered[i] = designs[i].Finish());

var stats = new List<SoundStats>();
for (int i = 0; i < designs.Count; i++)
{
    string path = Path.Combine(output, designs[i].Name + ".wav");
    WavFile.Write(path, rendered[i]);
    stats.Add(SoundStats.Measure(designs[i].Name, WavFile.Read(path)));
}

int problems = Report.Print(designs, stats);
Console.WriteLine($"{designs.Count} files in {output} ({clock.Elapsed.TotalSeconds:0.0} s), {problems} problem(s).");
return problems == 0 ? 0 : 1;

// The repository root is the first folder upwards that holds the solution file.
static string DefaultOutput()
{
    var dir = new DirectoryInfo(Directory.GetCurrentDirectory());
    while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Wavefire.slnx")))
    {
        dir = dir.Parent;
    }

    string root = dir?.FullName ?? Directory.GetCurrentDirectory();
    return Path.Combine(root, "src", "Wavefire.Content", "Resources", "Sounds");
}
