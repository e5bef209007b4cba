namespace Wavefire.Game;

/// <summary>A drop item kind: its template name and its strength per drop level.</summary>
public sealed class DropItemSO
{
    /// <summary>Template name of the drop item.</summary>
    public string Name = string.Empty;

    /// <summary>Strength at each drop level.</summary>
    public List<float> Quality = [];
}
