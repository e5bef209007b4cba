namespace Wavefire.Platform.Runtime;

/// <summary>What a path names, as far as reading it is concerned.</summary>
internal enum FileKind
{
    /// <summary>Nothing under that name.</summary>
    Missing,

    /// <summary>A regular file.</summary>
    Regular,

    /// <summary>A folder, pipe, socket or device.</summary>
    Other,

    /// <summary>The name exists but its type could not be learnt (a broken link, a loop, no permission).</summary>
    Unknown,
}
