namespace Wavefire.Game;

/// <summary>The strength boost: the gun's damage rises by its strength in percent for <see cref="DameUptime"/> seconds.</summary>
public class DameUp : BufftoPlayer
{
    /// <summary>The effect shown while the boost lasts.</summary>
    public const string DameUpEffect = "DameUpEffect";

    /// <summary>The instance field: the first strength boost created.</summary>
    protected static DameUp? instance;

    /// <summary>The boost's duration in seconds.</summary>
    public float DameUptime;

    /// <summary>The first strength boost created, while it lives.</summary>
    public static DameUp? Instance => SingletonRule.Live(instance);

    /// <inheritdoc/>
    public override void SendDametoObj(Node obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj.GetComponent<PlayerReciver>() == null)
        {
            return;
        }

        if (GunCtrl.Instance?.Shooting is { } shooting)
        {
            shooting.BoostValue = dealnumber;
            shooting.BoostTime = DameUptime;
        }

        ShowBoost(DameUpEffect, DameUptime);
        SoundSpawner.Instance?.Spawn(CONSTSoundsName.DameUp, Vector3.Zero, Quaternion.Identity);
        base.SendDametoObj(obj);
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        instance = Instance ?? this;
    }

    /// <inheritdoc/>
    protected override void OnActivate() => RemoveIfDuplicate(Instance);
}
