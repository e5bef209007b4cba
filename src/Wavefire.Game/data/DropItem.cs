namespace Wavefire.Game;

/// <summary>A drop with its rate and strength (carried by the data, read by nothing).</summary>
[Serializable]
public sealed class DropItem
{
    /// <summary>The drop's name.</summary>
    public string Name = string.Empty;

    /// <summary>Its rate.</summary>
    public int Droprate;

    /// <summary>Its strength.</summary>
    public int Quality;
}
