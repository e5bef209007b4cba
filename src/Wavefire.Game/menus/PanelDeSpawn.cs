using System.Collections;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Ui;

namespace Wavefire.Game;

/// <summary>The red damage flash: once its time is up it fades to half transparency, then goes back to its pool.</summary>
public class PanelDeSpawn : Despawnbytime
{
    /// <summary>How fast the flash fades, per second of frame time.</summary>
    public const float FadeRate = 40f / 1.5f;

    /// <summary>The colour the flash fades to before it leaves.</summary>
    public static readonly Color Faded = new(1f, 0f, 0f, 0.5f);

    /// <summary>The flash image on this node.</summary>
    public Image? image;

    /// <summary>Read by nothing.</summary>
    public float timer;

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        image ??= Node.GetComponent<Image>();
    }

    /// <inheritdoc/>
    protected override void DeSpawnObjects() => StartRoutine(DelayDespawn());

    private IEnumerator DelayDespawn()
    {
        if (image != null)
        {
            Image flash = image;
            yield return Wait.Until(() => ColorFade.Toward(flash, Faded, Time.DeltaTime, FadeRate));
            flash.Color = Color.Red;
        }

        TakeDamePanelSpawner.Instance?.DeSpawnToPool(Node);
    }
}
