/*
 * Lets the rest of the assembly call the protected lifecycle hooks, which outside code cannot
 * reach. Each forwarder makes one virtual call, so the most derived override runs; it tests no
 * state such as Created or Activated, which is left to the caller.
 */
using Wavefire.Platform.Physics;

namespace Wavefire.Platform.Runtime;

public abstract partial class Behaviour
{
    internal void InvokeCreate() => OnCreate();

    internal void InvokeActivate() => OnActivate();

    internal void InvokeDeactivate() => OnDeactivate();

    internal void InvokeFirstTick() => OnFirstTick();

    internal void InvokePhysicsStep() => OnPhysicsStep();

    internal void InvokeFrame() => OnFrame();

    internal void InvokeLateFrame() => OnLateFrame();

    internal void InvokeOverlay() => OnOverlay();

    internal void InvokeDestroyed() => OnDestroyed();

    internal void InvokeTriggerBegin(Collider other) => OnTriggerBegin(other);

    internal void InvokeTriggerStay(Collider other) => OnTriggerStay(other);

    internal void InvokeTriggerEnd(Collider other) => OnTriggerEnd(other);

    internal void InvokeContactStay(Collider other) => OnContactStay(other);
}
