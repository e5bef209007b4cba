namespace Wavefire.Desktop.Rendering;

/// <summary>How finely a round primitive is built, from what is seen up close down to what covers a few pixels.</summary>
/// <remarks>Each step is kept for sizes at which its outline strays from a true circle by about a pixel at most.</remarks>
public enum MeshDetail
{
    /// <summary>Twelve sides around, six rings from pole to pole.</summary>
    Full,

    /// <summary>Eight sides around, four rings.</summary>
    Medium,

    /// <summary>Six sides around, four rings.</summary>
    Coarse,

    /// <summary>Four sides around, two rings: for the smallest things on screen.</summary>
    Minimal,
}
