namespace Wavefire.Game;

/// <summary>Animation parameter names, and one tag.</summary>
public static class StringConts
{
    /// <summary>The first ordinary enemy's state (int).</summary>
    public static readonly string Enemies01Anim = "Enemies01State";

    /// <summary>The laser boss's state (int).</summary>
    public static readonly string BossLazerAnim = "BossLazerState";

    /// <summary>Scenery tag.</summary>
    public static readonly string EnvironmentTag = "Environment";

    /// <summary>The second ordinary enemy's state (int).</summary>
    public static readonly string Enemies02Anim = "Enemies02State";

    /// <summary>The character's walking speed (float).</summary>
    public static readonly string PlayerMoveAnim = "PlayerMove";

    /// <summary>The character's firing (float).</summary>
    public static readonly string PlayerFireAnim = "PlayerFire";

    /// <summary>The character is dead (bool).</summary>
    public static readonly string PlayerIsDead = "PlayDead";

    /// <summary>The spider boss's state (int).</summary>
    public static readonly string BossSpiderAnim = "BossSpiderState";

    /// <summary>The legs face the walking direction (bool).</summary>
    public static readonly string PlayerFacingAnim = "Facing";

    /// <summary>The character's reload (float).</summary>
    public static readonly string PlayerReload = "Reload";

    /// <summary>The opening camera move is playing (bool).</summary>
    public static readonly string FistCamScense = "FistCamScense";
}
