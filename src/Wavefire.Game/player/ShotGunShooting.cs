namespace Wavefire.Game;

/// <summary>A gun that fires a fan of pellets per shot, sharing the shot's damage between them.</summary>
/// <remarks>Up close every pellet finds the target; farther off the fan opens and only some do.</remarks>
public class ShotGunShooting : Shooting
{
    /// <summary>Pellets per shot.</summary>
    public int PelletCount = 1;

    /// <summary>The fan's width in degrees, from the outer pellet on one side to the one on the other.</summary>
    public float SpreadAngle;

    /// <summary>Spreads the shot's damage over the pellets, fanned evenly about the muzzle's aim.</summary>
    protected override void ThroughBulet()
    {
        Node tip = Guntip ?? Node;
        Flash(tip);
        int count = Math.Max(1, PelletCount);
        float damage = ShotDame / count;
        Quaternion aim = tip.Rotation;
        for (int i = 0; i < count; i++)
        {
            float yaw = count == 1 ? 0f : SpreadAngle * ((i / (float)(count - 1)) - 0.5f);
            Quaternion turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad);
            ThisBullet = Send(tip.Position, aim * turn, damage);
        }
    }
}
