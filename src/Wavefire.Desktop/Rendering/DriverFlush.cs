using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Wavefire.Desktop.Rendering;

/// <summary>Hands the frame's drawing to the graphics driver at once, so a software rasteriser starts on it while the game steps.</summary>
/// <remarks>
/// Raylib keeps the GL functions it loaded in exported pointers; glFlush is taken from there so it reaches the
/// very context raylib draws with. Where the native library does not export it, the flush is the swap's own.
/// </remarks>
public static unsafe class DriverFlush
{
    private static delegate* unmanaged<void> _glFlush;
    private static bool _looked;

    /// <summary>Draws raylib's pending batch and flushes the driver's queue without waiting for it.</summary>
    public static void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        Find();
        if (_glFlush != null)
        {
            _glFlush();
        }
    }

    private static void Find()
    {
        if (_looked)
        {
            return;
        }

        _looked = true;
        Assembly binding = typeof(Raylib).Assembly;
        if (NativeLibrary.TryLoad("raylib", binding, null, out IntPtr library) && NativeLibrary.TryGetExport(library, "glad_glFlush", out IntPtr slot))
        {
            _glFlush = (delegate* unmanaged<void>)Marshal.ReadIntPtr(slot);
        }
    }
}
