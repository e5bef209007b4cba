using Raylib_cs;

namespace Wavefire.Desktop.Rendering;

/// <summary>Saves what has been drawn this frame as a PNG file.</summary>
public static class ScreenCapture
{
    /// <summary>Writes the frame drawn so far to <paramref name="path"/> (call before the frame is shown).</summary>
    public static void Save(string path)
    {
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
    }
}
