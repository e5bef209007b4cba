namespace Wavefire.Game;

/// <summary>Holds the data asset of the gun named like its node.</summary>
public class LoadGunData : MyBehaviour
{
    /// <summary>The gun's data.</summary>
    public GunsSO? gunsSO;

    /// <summary>The gun's data.</summary>
    public GunsSO? GunsSO => gunsSO;
}
