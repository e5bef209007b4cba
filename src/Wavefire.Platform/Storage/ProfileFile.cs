namespace Wavefire.Platform.Storage;

/// <summary>The profile store's file: one map per value kind.</summary>
internal sealed class ProfileFile
{
    public Dictionary<string, string> Strings { get; set; } = [];

    public Dictionary<string, int> Ints { get; set; } = [];

    public Dictionary<string, float> Floats { get; set; } = [];
}
