using System.Buffers;
using System.Text.Json;

namespace Wavefire.Game;

/// <summary>The progress file's bytes, written into a buffer and a JSON writer kept from one save to the next.</summary>
/// <remarks>A fight saves its coins every second: building a fresh text each time would leave the collector a few kilobytes a save.</remarks>
#pragma warning disable CA1001 // The writer holds only managed buffers and is flushed after every save; it is kept to be reused, not released.
public sealed class ProgressBytes
#pragma warning restore CA1001
{
    private readonly ArrayBufferWriter<byte> _buffer = new(4096);
    private readonly Utf8JsonWriter _writer;

    /// <summary>Empty buffers, grown by the first save to the size the progress needs.</summary>
    public ProgressBytes()
    {
        _writer = new Utf8JsonWriter(_buffer);
    }

    /// <summary>The store as the progress file's JSON; valid until the next call.</summary>
    public ReadOnlySpan<byte> Write(DataManager store)
    {
        _buffer.ResetWrittenCount();
        _writer.Reset(_buffer);
        ProgressFile.WriteTo(_writer, store);
        return _buffer.WrittenSpan;
    }
}
