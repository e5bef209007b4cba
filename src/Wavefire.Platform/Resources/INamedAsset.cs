namespace Wavefire.Platform.Resources;

/// <summary>A data asset that learns its name (its file name without extension) when it is loaded.</summary>
public interface INamedAsset
{
    /// <summary>The asset's name; the store sets it after reading the file, over any name in the file.</summary>
    string Name { get; set; }
}
