namespace Wavefire.Game;

/// <summary>Turns the upper body toward the aim, or after the legs when the aim is released.</summary>
public class PlayerTopRotation : MyBehaviour
{
    /// <summary>The aim direction.</summary>
    public Vector3 Tip;

    /// <summary>The angle between the upper body and the legs, in degrees.</summary>
    public float Angler;

    /// <summary>The legs.</summary>
    public PlayerUnderRotation? playerUnderRotation;

    /// <summary>The rotation to fall back to.</summary>
    public Quaternion cacheRos = Quaternion.Identity;

    /// <summary>Seconds since the aim was released.</summary>
    public float timer;
}
