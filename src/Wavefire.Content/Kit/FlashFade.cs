using System.Collections;
using Wavefire.Game;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Kit;

/// <summary>Fades the damage flash's image out over its lifetime, then hands the flash back to the flash pool.</summary>
public sealed class FlashFade : Behaviour
{
    /// <summary>Seconds from full flash to its return.</summary>
    public float Lifetime = 0.3f;

    /// <summary>The image's alpha when the flash appears.</summary>
    public float StartAlpha = 0.45f;

    /// <inheritdoc/>
    protected override void OnActivate()
    {
        if (GetComponent<Image>() is { } image)
        {
            image.Color = image.Color.WithAlpha(StartAlpha);
            World.Tweens.Float(() => image.Color.A, a => image.Color = image.Color.WithAlpha(a), 0f, Lifetime, image);
        }

        StartRoutine(ReturnLater());
    }

    /// <inheritdoc/>
    protected override void OnDeactivate()
    {
        if (GetComponent<Image>() is { } image)
        {
            World.Tweens.Kill(image);
        }
    }

    private IEnumerator ReturnLater()
    {
        yield return Wait.Seconds(Lifetime);
        TakeDamePanelSpawner.Instance?.DeSpawnToPool(Node);
    }
}
