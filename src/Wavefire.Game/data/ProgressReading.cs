namespace Wavefire.Game;

/// <summary>What a progress file's text gave: the record to restore, or why it holds none, and every value that was put right.</summary>
public sealed class ProgressReading
{
    private ProgressReading(DataManager.Data? data, string? error, bool isMalformed, IReadOnlyList<string> problems)
    {
        Data = data;
        Error = error;
        IsMalformed = isMalformed;
        Problems = problems;
    }

    /// <summary>The record to restore, or null when the text holds no progress.</summary>
    public DataManager.Data? Data { get; }

    /// <summary>Why the text holds no progress, or null.</summary>
    public string? Error { get; }

    /// <summary>True when the text is not JSON at all.</summary>
    public bool IsMalformed { get; }

    /// <summary>One line per key that kept the store's value or was brought into range.</summary>
    public IReadOnlyList<string> Problems { get; }

    /// <summary>A record read key by key.</summary>
    internal static ProgressReading Of(DataManager.Data data, IReadOnlyList<string> problems) => new(data, null, false, problems);

    /// <summary>Text that is JSON but holds no progress (empty, null, not an object, no progress key).</summary>
    internal static ProgressReading Empty(string why) => new(null, why, false, []);

    /// <summary>Text that is not JSON.</summary>
    internal static ProgressReading Malformed(string why) => new(null, why, true, []);
}
