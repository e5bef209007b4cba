namespace Wavefire.Platform.Runtime;

/// <summary>What came of reading a whole file.</summary>
public enum FileReadStatus
{
    /// <summary>The file was read.</summary>
    Read,

    /// <summary>Nothing exists under that name.</summary>
    Missing,

    /// <summary>Something exists under that name but was not read: not a regular file, too large, a broken link, no permission.</summary>
    Unreadable,
}
