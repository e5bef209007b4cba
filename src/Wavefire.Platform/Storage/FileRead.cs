namespace Wavefire.Platform.Storage;

/// <summary>The outcome of reading a whole file: its text, or that it is missing, or why it could not be read.</summary>
public readonly record struct FileRead
{
    /// <summary>Nothing is in the file's place.</summary>
    public static FileRead Missing => default;

    /// <summary>The file's text, or null when it is missing or could not be read.</summary>
    public string? Text { get; private init; }

    /// <summary>Why a file that is there could not be read, or null.</summary>
    public string? Error { get; private init; }

    /// <summary>True when something is in the file's place but it could not be read.</summary>
    public bool IsUnreadable => Error != null;

    /// <summary>A file read whole.</summary>
    public static FileRead Of(string text) => new() { Text = text };

    /// <summary>A file that is there but could not be read.</summary>
    public static FileRead Failed(string error) => new() { Error = error };
}
