using System.Collections;
using Wavefire.Platform.Ui;

namespace Wavefire.Game;

/// <summary>The character's receiver: grace time, shield charges, hit feedback and game over.</summary>
public class PlayerReciver : DameReciver
{
    /// <summary>The character's hub.</summary>
    public PlayerController? playerController;

    /// <summary>Shield charges one shield grants.</summary>
    public float InvulnerableNumber;

    /// <summary>Shield charges left.</summary>
    public float CurinvulnerableNumber;

    /// <summary>The character may still be revived.</summary>
    public bool CanRevise;

    /// <summary>Seconds of grace counted.</summary>
    public float timer;

    /// <summary>The grace time in seconds.</summary>
    public float delaytime;

    /// <summary>Hits count (false during the grace time).</summary>
    public bool CanTakeDame;

    /// <summary>Set by the game-over step.</summary>
    public bool PanelGate;

    [NonSerialized]
    private int _gameOverFrame = -1;

    /// <summary>Fills the shield: every charge absorbs one hit.</summary>
    public virtual void invulnerable() => CurinvulnerableNumber = InvulnerableNumber;

    /// <summary>Uses up the one revive.</summary>
    public void canRevise() => CanRevise = false;

    /// <summary>Refills health to the current health level's maximum once the store is ready, and starts a grace time.</summary>
    public override void ReBorn()
    {
        StartRoutine(Rebirth());
        StartRoutine(Grace());
    }

    /// <summary>Ignores hits during the grace time, while the home menu is up and while dead; a shield charge absorbs a hit; in the tutorial every hit costs 10.</summary>
    /// <remarks>A dead character ignores hits until its rebirth refills it: each would start another death run and game over.</remarks>
    public override void DeductHp(float dame)
    {
        if (!CanTakeDame || PanelCtrl.HomeUp || CurrentHp <= 0)
        {
            return;
        }

        SoundSpawner.Instance?.Spawn(CONSTSoundsName.Attacked, Vector3.Zero, Quaternion.Identity);
        if (CurinvulnerableNumber > 0)
        {
            CurinvulnerableNumber--;
            return;
        }

        ShowDamageFlash();
        base.DeductHp(DataManager.Instance is { GamePlayMode: false } ? 10 : dame);
    }

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        LoadPlayerCtrl();
        CanRevise = true;
    }

    /// <inheritdoc/>
    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        StartRoutine(Grace());
    }

    /// <summary>The game-over step, once per frame however many death routine runs wake in it.</summary>
    protected override void Dying()
    {
        if (CurrentHp > 0 || _gameOverFrame == Time.FrameCount)
        {
            return;
        }

        _gameOverFrame = Time.FrameCount;
        GameOver();
    }

    /// <summary>Asks for an interstitial, silences the pooled sounds, swaps the in-play layer for the game-over panel and marks the game over.</summary>
    protected virtual void GameOver()
    {
        ManagerAds.ins?.ShowInterstitial(null);
        HolderManager.Instance?.DeActiveHolder("SoundHolder");
        PanelCtrl.Instance?.ShowPanel("GameOverPanel");
        PanelCtrl.Instance?.HirePanel("GameplayPanel");
        PanelGate = true;
    }

    /// <summary>Hands out the red flash and stretches it over its holder.</summary>
    private static void ShowDamageFlash()
    {
        if (TakeDamePanelSpawner.Instance is not { } pool || pool.Spawn(pool.TakeDamePanel, Vector3.Zero, Quaternion.Identity) is not { } flash)
        {
            return;
        }

        flash.LocalPosition = Vector3.Zero;
        if (flash.GetComponent<RectTransform>() is { } rect)
        {
            rect.OffsetMin = Vector2.Zero;
            rect.OffsetMax = Vector2.Zero;
        }

        flash.LocalScale = Vector3.One;
    }

    private void LoadPlayerCtrl() => playerController ??= PlayerController.FindFrom(this);

    private IEnumerator Rebirth()
    {
        yield return Wait.Until(() => DataManager.Instance is { ListUpGradeAbleData.Count: > 0 });
        List<ClassData.PlayerData>? levels = playerController?.playerSO?.PlayerUpgrade;
        if (levels is { Count: > 0 })
        {
            // A level past the data's last row uses the last row.
            int level = DataManager.Instance!.GetUpgradenumberfromUGAD("Hp");
            MaxHp = levels[Math.Clamp(level, 0, levels.Count - 1)].MaxHp;
        }

        // Without the character's data the maximum stays as it was, but a revive still refills.
        CurrentHp = MaxHp;
    }

    /// <remarks>Overlapping runs share <see cref="timer"/>, so together they end the grace sooner.</remarks>
    private IEnumerator Grace()
    {
        timer = 0;
        CanTakeDame = false;
        timer += Time.DeltaTime;
        yield return null;
        while (timer <= delaytime)
        {
            timer += Time.DeltaTime;
            yield return null;
        }

        CanTakeDame = true;
    }
}
