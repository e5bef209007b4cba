namespace Wavefire.Game;

/// <summary>The shop's gun screen: pages between guns with their statistics.</summary>
public class GunUIManager : MyBehaviour
{
    /// <summary>The index of the gun shown.</summary>
    public int Index;
}
