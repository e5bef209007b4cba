namespace Wavefire.Platform.Resources;

/// <summary>What a resource path or a plain file name may contain.</summary>
/// <remarks>
/// Paths are relative, separated by '/', and never climb: names built from outside text (node names,
/// save data) must not be able to reach files beyond the folder they are meant for.
/// </remarks>
internal static class ResourcePaths
{
    public static bool IsSafeName(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name is not ("." or "..")
        && name.IndexOfAny(['/', '\\', ':', '\0']) < 0;

    public static bool IsSafePath(string? path)
    {
        if (string.IsNullOrEmpty(path) || path[0] == '/' || Path.IsPathRooted(path))
        {
            return false;
        }

        foreach (string segment in path.Split('/'))
        {
            if (!IsSafeName(segment))
            {
                return false;
            }
        }

        return true;
    }
}
