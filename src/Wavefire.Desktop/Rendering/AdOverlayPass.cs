/*
 * Paints the ad layer in window pixels: the banner strip first, then, only while an ad is showing,
 * a nearly opaque sheet over the whole window with heading, countdown and close control. Geometry
 * and scale come from AdLayout, so sizes follow the window height. The countdown string is kept
 * between frames, and each text goes through one centring helper.
 */
using System.Globalization;
using Raylib_cs;
using Wavefire.Platform;
using Wavefire.Platform.Sdk;
using PColor = Wavefire.Platform.Rendering.Color;

namespace Wavefire.Desktop.Rendering;

/// <summary>Draws the ad stand-ins over the interface: the banner strip and a full-screen ad with its countdown and close control.</summary>
public sealed class AdOverlayPass
{
    private readonly FontSet _fonts;
    private readonly char[] _digits = new char[16];
    /// <summary>
    /// Starts at -1, which no count from zero up equals, so the first such count builds its text.
    /// </summary>
    private int _shownSeconds = -1;
    private string _countdown = string.Empty;

    /// <summary>Creates the pass with the game's fonts.</summary>
    public AdOverlayPass(FontSet fonts)
    {
        _fonts = fonts;
    }

    /// <summary>Draws whatever ads are showing in <paramref name="world"/>.</summary>
    public void Draw(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        AdService ads = world.Sdk.Ads;
        int w = world.Screen.Width;
        int h = world.Screen.Height;
        float s = AdLayout.Scale(h);
        if (ads.IsBannerShown)
        {
            Rectangle strip = AdLayout.Banner(w, h, ads.BannerPosition);
            Raylib.DrawRectangleRec(strip, new Color(24, 28, 38, 235));
            Raylib.DrawRectangle((int)strip.X, (int)strip.Y, w, (int)MathF.Max(1, 3 * s), new Color(255, 212, 71, 255));
            Centred("Advertisement  —  your banner here", new Vector2(w / 2f, strip.Y + (strip.Height / 2f)), 34 * s, new PColor(1, 1, 1, 0.85f));
        }

        if (ads.Showing is not { } ad)
        {
            return;
        }

        Raylib.DrawRectangle(0, 0, w, h, new Color(10, 12, 18, 240));
        Centred(AdTitles.For(ad), new Vector2(w / 2f, h * 0.42f), 96 * s, PColor.White);
        // Rounding up keeps a started second on show: 4.2 left reads 5, and 0 appears only once no
        // time remains.
        int seconds = (int)MathF.Ceiling(ad.Remaining);
        // The string is rebuilt only when the whole second changes, so frames in between allocate
        // no new text; the 16-character buffer holds any int.
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            seconds.TryFormat(_digits, out int n, provider: CultureInfo.InvariantCulture);
            _countdown = seconds > 0 ? string.Concat(ad.Kind == AdKind.Rewarded ? "Reward in " : "Close in ", _digits.AsSpan(0, n)) : (ad.Kind == AdKind.Rewarded ? "Reward earned" : "You can close this ad");
        }

        Centred(_countdown, new Vector2(w / 2f, h * 0.56f), 48 * s, new PColor(1f, 0.83f, 0.28f));
        Rectangle close = AdLayout.CloseButton(w, h);
        // Until the ad may be closed, the control is dimmed to 0.3, which takes its disc's alpha
        // from 0.15 to 0.045.
        float alpha = ad.CanClose ? 1f : 0.3f;
        Raylib.DrawCircleV(new Vector2(close.X + (close.Width / 2), close.Y + (close.Height / 2)), close.Width / 2, Colors.ToRaylib(new PColor(1, 1, 1, 0.15f * alpha)));
        Centred("X", new Vector2(close.X + (close.Width / 2), close.Y + (close.Height / 2)), close.Height * 0.6f, new PColor(1, 1, 1, alpha));
    }

    private void Centred(string text, Vector2 centre, float size, PColor color)
    {
        // The font draws from the text's top left, so half the measured box is taken off the
        // centre point.
        Vector2 box = _fonts.Measure(text, size);
        _fonts.Draw(text, centre - (box / 2f), size, Colors.ToRaylib(color));
    }
}
