namespace Wavefire.Autoplay;

/// <summary>Something the player sets out to do from the main menu once the tutorial is over.</summary>
public enum Errand
{
    /// <summary>Buy one health upgrade.</summary>
    BuyUpgrade,

    /// <summary>Win the current level; on a death, revive once by video, else try again.</summary>
    WinLevel,

    /// <summary>Buy a gun not yet owned and take it.</summary>
    BuyGun,

    /// <summary>Buy an outfit not yet owned and wear it.</summary>
    BuyOutfit,

    /// <summary>Buy a map not yet owned and play on it (the arena reloads).</summary>
    BuyMap,

    /// <summary>Wait on the main menu for the daily gift and claim it.</summary>
    ClaimDaily,
}
