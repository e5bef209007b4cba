namespace Wavefire.Game;

/// <summary>What the main and the tutorial level and wave managers share: a list of objects, one shown at a time.</summary>
public static class LevelList
{
    /// <summary>Fills an empty <paramref name="levels"/> with the direct children of <paramref name="parent"/>, in order.</summary>
    public static void FillFromChildren(List<Node> levels, Node parent)
    {
        ArgumentNullException.ThrowIfNull(levels);
        ArgumentNullException.ThrowIfNull(parent);
        if (levels.Count > 0)
        {
            return;
        }

        foreach (Node child in parent.Children)
        {
            levels.Add(child);
        }
    }

    /// <summary>Hides every level, then shows the one at <paramref name="index"/>; an index the list lacks shows none.</summary>
    public static void ShowOnly(List<Node> levels, int index)
    {
        ArgumentNullException.ThrowIfNull(levels);
        foreach (Node level in levels)
        {
            level.SetActive(false);
        }

        if (index >= 0 && index < levels.Count)
        {
            levels[index].SetActive(true);
        }
    }
}
