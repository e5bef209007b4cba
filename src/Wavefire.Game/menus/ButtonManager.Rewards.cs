namespace Wavefire.Game;

public partial class ButtonManager
{
    /// <summary>Revives the character for a rewarded video.</summary>
    public void Revive() => ManagerAds.ins?.ShowRewarded(Revived);

    /// <summary>Shields the character for a rewarded video.</summary>
    public void InvulnerablePlayer() => ManagerAds.ins?.ShowRewarded(Shielded);

    /// <summary>Adds <paramref name="value"/> coins for a rewarded video.</summary>
    public void IncreaseCoin(int value) => ManagerAds.ins?.ShowRewarded(_ => DataManager.Instance?.IcrGold(value));

    /// <summary>The revive video's call back: the character comes back with the revive's effect and sound, and has no second revive.</summary>
    /// <param name="earned">Whether the video was watched to the end; ignored.</param>
    public void Revived(bool earned)
    {
        Reborn();
        EffectAtCharacter(CONSTEffect.ReviveEffect);
        SoundSpawner.Instance?.Spawn(CONSTSoundsName.Revive, Vector3.Zero, Quaternion.Identity);
        StartRoutine(CanreviveDelay());
    }

    /// <summary>The shield video's call back: the character gets a full shield with its effect and sound.</summary>
    /// <param name="earned">Whether the video was watched to the end; ignored.</param>
    public void Shielded(bool earned)
    {
        Buttonsound();
        EffectAtCharacter(CONSTEffect.InvulnerableEffect);
        SoundSpawner.Instance?.Spawn(CONSTSoundsName.Invulnerable, Vector3.Zero, Quaternion.Identity);
        PlayerController.Instance?.PlayerReciver?.invulnerable();
    }
}
