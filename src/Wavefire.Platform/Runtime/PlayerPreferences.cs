namespace Wavefire.Platform.Runtime;

/// <summary>The player's sound, display and camera choices: the game's settings screen changes them, the program applies and remembers them.</summary>
/// <remarks>
/// Every change that alters a value bumps <see cref="Version"/>, so the program can apply a change in the
/// frame it was made without comparing every field. Setters keep values inside their ranges.
/// </remarks>
public sealed class PlayerPreferences
{
    /// <summary>The closest the camera may come, as a share of its ordinary distance: nearer, the waves come in unseen.</summary>
    public const float MinZoom = 0.75f;

    /// <summary>The farthest the camera may go: farther, bullets and pick-ups get too small to read.</summary>
    public const float MaxZoom = 1.5f;

    /// <summary>How far one wheel notch or shoulder press moves the camera.</summary>
    public const float ZoomStep = 0.125f;

    /// <summary>The opacity a low flash keeps of the game's own.</summary>
    public const float LowFlashScale = 0.3f;

    /// <summary>The frame-rate caps offered, in frames per second; 0 is no cap.</summary>
    public static readonly IReadOnlyList<int> FrameCaps = [30, 60, 120, 144, 0];

    /// <summary>The window sizes offered besides the desktop's own.</summary>
    public static readonly IReadOnlyList<WindowSize> StandardSizes = [new(1280, 720), new(1600, 900), new(1920, 1080)];

    private readonly List<WindowSize> _sizes = [.. StandardSizes];
    private float _masterVolume = 1f;
    private DisplayMode _displayMode;
    private WindowSize _windowSize = StandardSizes[0];
    private bool _vsync = true;
    private int _frameCap;
    private bool _cameraShake = true;
    private FlashStrength _damageFlash = FlashStrength.Full;
    private float _cameraZoom = 1f;

    /// <summary>Goes up by one with every change of a value.</summary>
    public int Version { get; private set; }

    /// <summary>The volume of everything, 0 (silent) to 1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => Set(ref _masterVolume, float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f));
    }

    /// <summary>A framed window or borderless fullscreen.</summary>
    public DisplayMode DisplayMode
    {
        get => _displayMode;
        set => Set(ref _displayMode, Enum.IsDefined(value) ? value : DisplayMode.Windowed);
    }

    /// <summary>The size of the framed window (borderless fullscreen always takes the desktop's).</summary>
    public WindowSize WindowSize
    {
        get => _windowSize;
        set => Set(ref _windowSize, new WindowSize(Math.Max(1, value.Width), Math.Max(1, value.Height)));
    }

    /// <summary>The window sizes offered, smallest first: the standard ones and the desktop's, once each.</summary>
    public IReadOnlyList<WindowSize> SizeChoices => _sizes;

    /// <summary>Waits for the display's refresh before showing a frame.</summary>
    public bool VSync
    {
        get => _vsync;
        set => Set(ref _vsync, value);
    }

    /// <summary>The most frames drawn per second; 0 is no cap. A value that is not offered takes the nearest one that is.</summary>
    public int FrameCap
    {
        get => _frameCap;
        set => Set(ref _frameCap, NearestCap(value));
    }

    /// <summary>Shake the view on hits and explosions.</summary>
    public bool CameraShake
    {
        get => _cameraShake;
        set => Set(ref _cameraShake, value);
    }

    /// <summary>How strongly the red flash on a hit is drawn.</summary>
    public FlashStrength DamageFlash
    {
        get => _damageFlash;
        set => Set(ref _damageFlash, Enum.IsDefined(value) ? value : FlashStrength.Full);
    }

    /// <summary>The share of its own opacity a full-screen flash keeps: 0, <see cref="LowFlashScale"/> or 1.</summary>
    public float FlashScale => _damageFlash switch
    {
        FlashStrength.Off => 0f,
        FlashStrength.Low => LowFlashScale,
        _ => 1f,
    };

    /// <summary>The camera's distance as a share of the distance the game puts it at, from <see cref="MinZoom"/> to <see cref="MaxZoom"/>.</summary>
    public float CameraZoom
    {
        get => _cameraZoom;
        set => Set(ref _cameraZoom, float.IsNaN(value) ? 1f : Math.Clamp(value, MinZoom, MaxZoom));
    }

    /// <summary>Moves the camera <paramref name="steps"/> zoom steps farther away (negative: nearer), within the range.</summary>
    public void ZoomOut(float steps) => CameraZoom = _cameraZoom + (steps * ZoomStep);

    /// <summary>Offers the desktop's own size among the window sizes (the program knows it once its window is open).</summary>
    public void OfferDesktopSize(WindowSize desktop)
    {
        if (desktop.Width <= 0 || desktop.Height <= 0 || _sizes.Contains(desktop))
        {
            return;
        }

        _sizes.Add(desktop);
        _sizes.Sort(static (a, b) => a.Area.CompareTo(b.Area));
        Version++;
    }

    /// <summary>The offered size after (<paramref name="direction"/> &gt; 0) or before the current one, wrapping around; a size not offered steps to its neighbour by area.</summary>
    public WindowSize StepSize(int direction) => Step(_sizes, _windowSize, direction, static s => s.Area);

    /// <summary>The offered cap after (<paramref name="direction"/> &gt; 0) or before the current one, wrapping around.</summary>
    public int StepFrameCap(int direction) => Step(FrameCaps, _frameCap, direction, static c => c == 0 ? long.MaxValue : c);

    private static int NearestCap(int fps)
    {
        if (fps <= 0)
        {
            return 0;
        }

        int best = FrameCaps[0];
        foreach (int cap in FrameCaps)
        {
            if (cap > 0 && Math.Abs(cap - fps) < Math.Abs(best - fps))
            {
                best = cap;
            }
        }

        return best;
    }

    private static T Step<T>(IReadOnlyList<T> choices, T current, int direction, Func<T, long> order)
    {
        int count = choices.Count;
        for (int i = 0; i < count; i++)
        {
            if (EqualityComparer<T>.Default.Equals(choices[i], current))
            {
                return choices[((i + Math.Sign(direction)) % count + count) % count];
            }
        }

        // Not an offered value (a window dragged to some size): go to the first offered one past it.
        long at = order(current);
        if (direction > 0)
        {
            foreach (T c in choices)
            {
                if (order(c) > at)
                {
                    return c;
                }
            }

            return choices[0];
        }

        for (int i = count - 1; i >= 0; i--)
        {
            if (order(choices[i]) < at)
            {
                return choices[i];
            }
        }

        return choices[count - 1];
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        Version++;
    }
}
