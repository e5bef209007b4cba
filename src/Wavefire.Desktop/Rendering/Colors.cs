using PColor = Wavefire.Platform.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Wavefire.Desktop.Rendering;

/// <summary>Conversions between the platform's float colours and raylib's byte colours.</summary>
public static class Colors
{
    /// <summary>The raylib colour of <paramref name="c"/>, channels clamped to 0–255.</summary>
    public static RColor ToRaylib(PColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>The raylib colour of <paramref name="c"/> with its alpha multiplied by <paramref name="alpha"/>.</summary>
    public static RColor ToRaylib(PColor c, float alpha) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    /// <summary>The colour's red, green and blue as a vector.</summary>
    public static Vector3 Rgb(PColor c) => new(c.R, c.G, c.B);

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
