using System.Text;

namespace Wavefire.Platform.Runtime;

/// <summary>Reads whole text files, only when they are regular files below a size limit.</summary>
/// <remarks>
/// A pipe named like a settings file would hang the start, and a link to /dev/zero never ends: both
/// are refused from their type before anything is opened. Links to regular files are followed.
/// </remarks>
public static class RegularFile
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>Reads <paramref name="path"/> as UTF-8 when it is a regular file of at most <paramref name="maxBytes"/> bytes.</summary>
    /// <remarks>On <see cref="FileReadStatus.Unreadable"/>, <paramref name="problem"/> says why, for a log line.</remarks>
    public static FileReadStatus TryReadText(string path, int maxBytes, out string text, out string problem)
    {
        text = string.Empty;
        FileKind kind = FileProbe.Probe(path, out long size, out problem);
        if (kind == FileKind.Missing)
        {
            return FileReadStatus.Missing;
        }

        if (kind != FileKind.Regular)
        {
            return FileReadStatus.Unreadable;
        }

        if (size > maxBytes)
        {
            problem = $"larger than {maxBytes} bytes";
            return FileReadStatus.Unreadable;
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);

            // The size said may be wrong (files under /proc say 0): read in chunks and stop past the limit.
            using var content = new MemoryStream((int)Math.Min(size, maxBytes));
            byte[] chunk = new byte[Math.Min(maxBytes + 1, 64 * 1024)];
            int read;
            while (content.Length <= maxBytes && (read = stream.Read(chunk, 0, chunk.Length)) > 0)
            {
                content.Write(chunk, 0, read);
            }

            if (content.Length > maxBytes)
            {
                problem = $"larger than {maxBytes} bytes";
                return FileReadStatus.Unreadable;
            }

            ReadOnlySpan<byte> bytes = content.GetBuffer().AsSpan(0, (int)content.Length);
            text = Utf8.GetString(bytes.StartsWith(ByteOrderMark) ? bytes[ByteOrderMark.Length..] : bytes);
            return FileReadStatus.Read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return FileReadStatus.Unreadable;
        }
    }
}
