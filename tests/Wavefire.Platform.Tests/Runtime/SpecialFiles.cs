using System.Diagnostics;

namespace Wavefire.Platform.Tests.Runtime;

/// <summary>Things that can sit where a file is expected: pipes, devices, links, folders, huge files.</summary>
internal static class SpecialFiles
{
    /// <summary>A fresh temporary folder.</summary>
    public static string Folder()
    {
        string path = Path.Combine(Path.GetTempPath(), "wavefire-files", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>Puts <paramref name="kind"/> at <paramref name="path"/>.</summary>
    public static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "pipe":
                using (Process mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "link to nowhere":
                File.CreateSymbolicLink(path, path + ".gone");
                break;
            case "link loop":
                File.CreateSymbolicLink(path, path + ".b");
                File.CreateSymbolicLink(path + ".b", path);
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "huge":
                File.WriteAllText(path, "{\"a\":\"" + new string('x', 5 * 1024 * 1024) + "\"}");
                break;
            default:
                throw new ArgumentException(kind, nameof(kind));
        }
    }

    /// <summary>Runs <paramref name="action"/>, failing the test instead of hanging when it blocks on a pipe.</summary>
    /// <remarks>A reader stuck on a pipe is released by opening the pipe for writing, so no thread is left behind.</remarks>
    public static T WithoutHanging<T>(string path, Func<T> action)
    {
        Task<T> task = Task.Run(action);
        if (!task.Wait(TimeSpan.FromSeconds(10)))
        {
            using (new FileStream(path, FileMode.Open, FileAccess.Write))
            {
            }

            Assert.Fail($"reading {path} hung");
        }

        return task.Result;
    }
}
