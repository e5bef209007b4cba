namespace Wavefire.Game;

/// <summary>A model and its price (carried by the data, read by nothing).</summary>
[Serializable]
public sealed class ModelData
{
    /// <summary>The model's name.</summary>
    public string name = string.Empty;

    /// <summary>Its price.</summary>
    public int Cost;
}
