namespace Wavefire.Game;

/// <summary>Turns the legs toward the walking direction, or away from it when the aim points backwards.</summary>
public class PlayerUnderRotation : Behaviour
{
    /// <summary>The walking direction.</summary>
    public Vector3 Tip;

    /// <inheritdoc/>
    protected override void OnPhysicsStep()
    {
        InputManager? input = InputManager.Instance;
        if (input == null)
        {
            return;
        }

        Tip = input.MoveVector;
        if (Tip.Length() == 0)
        {
            return;
        }

        float k = Math.Clamp(Time.DeltaTime * 100, 0f, 1f);
        Vector3 forward = Node.Forward;
        Node.Forward = forward + ((Tip - forward) * k);

        // Aiming well behind the walk: the legs turn round and the character walks backwards, facing the aim.
        if (MathUtil.Angle(input.MoveVector, input.AimVector) >= 120)
        {
            Node.Rotation = Quaternion.Lerp(Node.Rotation, MathUtil.LookRotation(-Tip, Vector3.UnitY), k);
        }
    }
}
