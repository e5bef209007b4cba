namespace Wavefire.Game;

/// <summary>Holds the data asset of the gun named like its node.</summary>
public class LoadGunData : MyBehaviour
{
    /// <summary>The gun's data.</summary>
    public GunsSO? gunsSO;

    /// <summary>The gun's data.</summary>
    public GunsSO? GunsSO => gunsSO;

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        if (gunsSO == null)
        {
            gunsSO = World.Resources.Load<GunsSO>("Guns/" + Node.Name);
            Log.Warning(Node.Name + " LoadSO");
        }
    }
}
