namespace Wavefire.Platform.Sdk;

/// <summary>The social SDK stand-in: initialisation and app activation reports.</summary>
/// <remarks>The stand-in never covers the game with screens of its own, so it never reports a visibility change.</remarks>
public sealed class SocialService
{
    private readonly SdkServices _services;

    internal SocialService(SdkServices services)
    {
        _services = services;
    }

    /// <summary>True once initialisation has completed.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>How many app activations were reported.</summary>
    public int Activations { get; private set; }

    /// <summary>Initialises the SDK; <paramref name="onInitComplete"/> runs in a later frame.</summary>
    /// <param name="onInitComplete">Runs when initialisation has finished.</param>
    /// <param name="onVisibilityChanged">Would run when the SDK's screens hide or show the game; the stand-in has none.</param>
    public void Init(Action? onInitComplete = null, Action<bool>? onVisibilityChanged = null)
    {
        _ = onVisibilityChanged;
        _services.Post(() =>
        {
            IsInitialized = true;
            onInitComplete?.Invoke();
        });
    }

    /// <summary>Reports that the app was activated; ignored before initialisation.</summary>
    public void ActivateApp()
    {
        if (IsInitialized)
        {
            Activations++;
        }
    }
}
