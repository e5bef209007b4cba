using System.Text.Json.Nodes;
using Wavefire.MapGen;
using Wavefire.MapGen.Maps;

// Describes every map in code, checks it, and writes "<Map>.json" plus its materials.
// Usage: dotnet run --project tools/Wavefire.MapGen -- [output folder]
string output = args.Length > 0 ? Path.GetFullPath(args[0]) : DefaultOutput();
MapBuilder[] maps = [Courtyard.Build(), Outpost.Build(), NeonYard.Build()];

int problems = 0;
foreach (MapBuilder map in maps)
{
    foreach (string problem in MapCheck.Problems(map))
    {
        Console.Error.WriteLine($"{map.Arena.Name}: {problem}");
        problems++;
    }
}

if (problems > 0)
{
    Console.Error.WriteLine($"{problems} problem(s); nothing written.");
    return 1;
}

string materials = Path.Combine(output, "Materials");
if (Directory.Exists(materials))
{
    Directory.Delete(materials, recursive: true);
}

foreach (MapBuilder map in maps)
{
    Write(Path.Combine(output, map.Arena.Name + ".json"), map.Root.ToJson());
    foreach ((string path, JsonObject material) in map.Materials)
    {
        // Paths are "Maps/Materials/<map>/<name>"; the output folder is "Maps/".
        Write(Path.Combine(output, path["Maps/".Length..] + ".json"), material);
    }

    Console.WriteLine($"{map.Arena.Name}: {map.Root.Count()} nodes, {map.Solids.Count} solid pieces, {map.Materials.Count} materials, "
        + $"{map.EnemySpawnPos.Children.Count} enemy and {map.BossSpawnPos.Children.Count} boss spawn points");
}

Console.WriteLine($"written to {output}");
return 0;

static void Write(string path, JsonNode json)
{
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllText(path, Json.Compact(json.ToJsonString(Json.Indented)) + "\n");
}

// The repository root is the first folder upwards that holds the solution file.
static string DefaultOutput()
{
    var dir = new DirectoryInfo(Directory.GetCurrentDirectory());
    while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Wavefire.slnx")))
    {
        dir = dir.Parent;
    }

    string root = dir?.FullName ?? Directory.GetCurrentDirectory();
    return Path.Combine(root, "src", "Wavefire.Content", "Resources", "Maps");
}
