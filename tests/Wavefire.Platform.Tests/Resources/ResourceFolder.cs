/*
 * Gives resource tests a folder of their own on disk and a world that reads from it, with files
 * added through chained With calls before they are loaded.
 */
namespace Wavefire.Platform.Tests.Resources;

/// <summary>A temporary resources folder and a world reading from it.</summary>
internal sealed class ResourceFolder
{
    public ResourceFolder()
    {
        // The random name keeps tests that run in parallel out of each other's files.
        Root = Path.Combine(Path.GetTempPath(), "wavefire-tests", "res-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        World = TestWorld.Create(resourcesFolder: Root);
    }

    public string Root { get; }

    public World World { get; }

    public ResourceFolder With(string relativeFile, string text)
    {
        string path = Path.Combine(Root, relativeFile);
        // Creates folders such as Maps on demand, since writing a file does not.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    public ResourceFolder With(string relativeFile, byte[] bytes)
    {
        string path = Path.Combine(Root, relativeFile);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return this;
    }
}
