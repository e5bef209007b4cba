namespace Wavefire.Desktop.Rendering;

/// <summary>The light, eye and fog of one frame, as the lit shader takes them.</summary>
/// <param name="Direction">The direction the light travels (unit).</param>
/// <param name="Color">The light's colour times its intensity.</param>
/// <param name="Ambient">Light from everywhere.</param>
/// <param name="ViewPosition">The eye.</param>
/// <param name="FogColor">The colour far things fade to.</param>
/// <param name="FogRange">Where the fade starts and where it is complete.</param>
public readonly record struct FrameLighting(Vector3 Direction, Vector3 Color, Vector3 Ambient, Vector3 ViewPosition, Vector3 FogColor, Vector2 FogRange);
