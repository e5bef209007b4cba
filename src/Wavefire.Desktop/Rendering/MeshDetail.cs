namespace Wavefire.Desktop.Rendering;

/// <summary>How finely a round primitive is built: full for what is seen up close, coarse for what covers a few pixels.</summary>
public enum MeshDetail
{
    /// <summary>Twelve sides around, eight rings from pole to pole.</summary>
    Full,

    /// <summary>Six sides around, four rings: indistinguishable at a few pixels across, with a third to a half of the vertices.</summary>
    Coarse,
}
