using System.Numerics;
using Wavefire.Platform.Runtime;

namespace Wavefire.Platform.Tests.Physics;

/// <summary>Moves its node by a fixed velocity in every physics step, the way bullets and agents move.</summary>
public sealed class Mover : Behaviour
{
    public Vector3 Velocity { get; set; }

    protected override void OnPhysicsStep() => Node.Translate(Velocity * Time.DeltaTime);
}
