namespace Wavefire.Game;

/// <summary>The speed boost: the character walks faster by its strength in percent for <see cref="SpeedUptime"/> seconds.</summary>
public class SpeedUp : BufftoPlayer
{
    /// <summary>The effect shown while the boost lasts.</summary>
    public const string SpeedUpEffect = "SpeedUpEffect";

    /// <summary>The instance field: the first speed boost created.</summary>
    protected static SpeedUp? instance;

    /// <summary>The boost's duration in seconds.</summary>
    public float SpeedUptime;

    /// <summary>The first speed boost created, while it lives.</summary>
    public static SpeedUp? Instance => SingletonRule.Live(instance);

    /// <inheritdoc/>
    public override void SendDametoObj(Node obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj.GetComponent<PlayerReciver>() == null)
        {
            return;
        }

        if (PlayerController.Instance?.PlayerMoving is { } moving)
        {
            moving.BoostValue = dealnumber;
            moving.BoostTime = SpeedUptime;
        }

        ShowBoost(SpeedUpEffect, SpeedUptime);
        SoundSpawner.Instance?.Spawn(CONSTSoundsName.SpeedUp, Vector3.Zero, Quaternion.Identity);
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
