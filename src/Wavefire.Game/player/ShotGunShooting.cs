namespace Wavefire.Game;

/// <summary>A gun that differs from a plain one only by its data and bullet.</summary>
public class ShotGunShooting : Shooting
{
}
