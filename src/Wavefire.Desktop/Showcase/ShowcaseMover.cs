using Wavefire.Platform.Runtime;
using Wavefire.Platform.Scene;
using Wavefire.Platform.Ui;

namespace Wavefire.Desktop.Showcase;

/// <summary>Walks the showcase character with the move stick and turns it toward its motion (or its aim).</summary>
public sealed class ShowcaseMover : Behaviour
{
    /// <summary>Walking speed in units per second.</summary>
    public float Speed { get; set; } = 5f;

    /// <summary>Turning speed in degrees per second.</summary>
    public float TurnSpeed { get; set; } = 720f;

    /// <summary>How far from the centre the character may walk along each axis.</summary>
    public float Limit { get; set; } = ShowcaseScene.HalfSize - 0.8f;

    /// <inheritdoc/>
    protected override void OnPhysicsStep()
    {
        float dt = World.Time.DeltaTime;
        Vector2 move = World.Ui.Stick(StickRole.Move)?.Input ?? Vector2.Zero;
        Vector2 aim = World.Ui.Stick(StickRole.Aim)?.Input ?? Vector2.Zero;
        var motion = new Vector3(move.X, 0f, move.Y);
        if (motion != Vector3.Zero)
        {
            Vector3 p = Node.Position + (motion * Speed * dt);
            Node.Position = new Vector3(Math.Clamp(p.X, -Limit, Limit), p.Y, Math.Clamp(p.Z, -Limit, Limit));
        }

        Vector3 facing = aim != Vector2.Zero ? new Vector3(aim.X, 0f, aim.Y) : motion;
        if (facing.LengthSquared() > 1e-4f)
        {
            Quaternion target = MathUtil.LookRotation(Vector3.Normalize(facing), Vector3.UnitY);
            Node.Rotation = MathUtil.RotateTowards(Node.Rotation, target, TurnSpeed * dt);
        }
    }
}
