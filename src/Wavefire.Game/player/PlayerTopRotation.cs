namespace Wavefire.Game;

/// <summary>Turns the upper body toward the aim, or after the legs when the aim is released.</summary>
public class PlayerTopRotation : MyBehaviour
{
    /// <summary>The cosine of the on-screen stick's tilt: the stick's vertical reading is stretched by its inverse.</summary>
    public const float Cos30 = 0.8660254f;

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

    /// <inheritdoc/>
    protected override void OnPhysicsStep()
    {
        InputManager? input = InputManager.Instance;
        if (input == null)
        {
            return;
        }

        if (input.IsAiming)
        {
            Aim(input);
        }
        else
        {
            FollowLegs();
        }
    }

    private void Aim(InputManager input)
    {
        timer = 0;
        cacheRos = Node.Rotation;
        Vector3 aim = input.AimVector;
        Tip = new Vector3(aim.X, 0, aim.Z / Cos30);
        Node? legs = playerUnderRotation?.Node;
        if (legs != null)
        {
            Angler = MathUtil.Angle(Node.Forward, legs.Forward);
        }

        Quaternion look = MathUtil.LookRotation(Tip, Vector3.UnitY);
        Node.Rotation = look;

        // Standing still, the legs follow an aim that has moved far from them.
        if (legs != null && Angler >= 60 && !input.IsMoving)
        {
            legs.Rotation = Quaternion.Lerp(legs.Rotation, look, Math.Clamp(Time.DeltaTime * 500, 0f, 1f));
        }
    }

    private void FollowLegs()
    {
        Node.Rotation = cacheRos;
        Node? legs = playerUnderRotation?.Node;
        if (legs == null)
        {
            return;
        }

        timer += Time.DeltaTime;
        Node.Rotation = Quaternion.Lerp(Node.Rotation, MathUtil.LookRotation(legs.Forward, Vector3.UnitY), Math.Clamp(timer, 0f, 1f));
        cacheRos = legs.Rotation;
        timer = 0;
    }
}
