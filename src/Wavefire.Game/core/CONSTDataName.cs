namespace Wavefire.Game;

/// <summary>Default progress values.</summary>
public static class CONSTDataName
{
    /// <summary>The map a new player starts on.</summary>
    public static readonly string DefaultMap = "Map1";

    /// <summary>The character model a new player starts with.</summary>
    public static readonly string DefaultPlayerModel = "Model0";
}
