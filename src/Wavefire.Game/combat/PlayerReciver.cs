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
}
