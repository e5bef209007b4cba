using System.Runtime.InteropServices;

namespace Wavefire.Platform.Runtime;

/// <summary>Learns a path's type and size without opening it.</summary>
/// <remarks>
/// Opening a pipe blocks until a writer comes, so the type has to be known first. .NET does not say
/// whether a path is a pipe or a device; on Linux statx does, with the same record layout on every
/// architecture. Elsewhere only folders are told apart.
/// </remarks>
internal static class FileProbe
{
    private const int AtCurrentFolder = -100;
    private const int AtNoFollow = 0x100;
    private const uint WantTypeAndSize = 0x1 | 0x200;
    private const int NoSuchFile = 2;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int RecordSize = 256;
    private const int ModeOffset = 28;
    private const int SizeOffset = 40;

    /// <summary>The kind of <paramref name="path"/> (links followed) and its size in bytes; <paramref name="problem"/> says why when it is not regular.</summary>
    public static FileKind Probe(string path, out long size, out string problem)
    {
        size = 0;
        problem = string.Empty;
        if (!OperatingSystem.IsLinux())
        {
            return ProbeManaged(path, out size, out problem);
        }

        byte[] record = new byte[RecordSize];
        try
        {
            if (Statx(AtCurrentFolder, path, AtNoFollow, WantTypeAndSize, record) != 0)
            {
                int error = Marshal.GetLastPInvokeError();
                problem = Marshal.GetPInvokeErrorMessage(error);
                return error == NoSuchFile ? FileKind.Missing : FileKind.Unknown;
            }

            if (Statx(AtCurrentFolder, path, 0, WantTypeAndSize, record) != 0)
            {
                problem = Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
                return FileKind.Unknown;
            }
        }
        catch (EntryPointNotFoundException)
        {
            // A C library older than statx (2018): tell folders apart only.
            return ProbeManaged(path, out size, out problem);
        }

        // The kernel fills the record in the machine's own byte order.
        int mode = BitConverter.ToUInt16(record, ModeOffset);
        size = BitConverter.ToInt64(record, SizeOffset);
        if ((mode & TypeMask) == RegularType)
        {
            return FileKind.Regular;
        }

        problem = "not a regular file";
        return FileKind.Other;
    }

    private static FileKind ProbeManaged(string path, out long size, out string problem)
    {
        size = 0;
        problem = string.Empty;
        if (Directory.Exists(path))
        {
            problem = "not a regular file";
            return FileKind.Other;
        }

        var info = new FileInfo(path);
        if (!info.Exists)
        {
            return info.LinkTarget != null ? FileKind.Unknown : FileKind.Missing;
        }

        size = info.Length;
        return FileKind.Regular;
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] record);
}
