using Wavefire.Platform.Runtime;

namespace Wavefire.Platform;

public sealed partial class World
{
    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> real time.</summary>
    /// <remarks>
    /// Order: pending first ticks; the physics steps the scaled time allows (each: first ticks, step
    /// hooks, navigation, simulation and contact hooks); frame update; routines; animation; particles;
    /// late update; tweens; overlay; audio; SDK events; end-of-frame destruction and scene changes.
    /// While a full-screen ad covers the game (<see cref="Sdk.SdkServices.CoversGame"/>) the frame is a
    /// suspended one, as when a phone's advert sends the app to the background: real time, the frame
    /// count, audio, the SDK (its countdown, close control and events) and end-of-frame work go on,
    /// while scaled time, the interface, hooks, physics, routines, animation, particles and tweens
    /// stand still; the time scale is left as it is, so the game goes on where it was once the ad closes.
    /// </remarks>
    public void StepFrame(double deltaSeconds)
    {
        GameTime t = Time;
        bool covered = Sdk.CoversGame;
        long real = GameTime.ToTicks(deltaSeconds);
        long scaled = covered ? 0 : Math.Min(GameTime.ToTicks(deltaSeconds * t.TimeScale), GameTime.MaxFrameTicks);
        t.FrameCount++;
        t.RealTicks += real;
        t.ScaledTicks += scaled;
        t.UnscaledDeltaTime = (float)(real / (double)GameTime.TicksPerSecond);
        float frameDelta = (float)(scaled / (double)GameTime.TicksPerSecond);
        if (covered)
        {
            t.DeltaTime = 0f;
            Audio.Update();
            Sdk.Update();
            EndOfFrame();
            return;
        }

        Ui.BeginFrame();
        Lifecycle.RunPendingStarts();

        t.StepAccumulator += scaled;
        while (t.StepAccumulator >= GameTime.FixedStepTicks)
        {
            t.StepAccumulator -= GameTime.FixedStepTicks;
            RunPhysicsStep();
        }

        t.DeltaTime = frameDelta;
        Lifecycle.RunPendingStarts();
        Lifecycle.Tick(Lifecycle.Frame, HookKind.Frame);
        Routines.ResumeAll();
        Animation.Update(frameDelta);
        Rendering.UpdateParticles(frameDelta, t.UnscaledDeltaTime);
        Lifecycle.Tick(Lifecycle.LateFrame, HookKind.LateFrame);
        Tweens.Update(frameDelta, t.UnscaledDeltaTime);
        Ui.BeginOverlay();
        Lifecycle.Tick(Lifecycle.Overlay, HookKind.Overlay);
        Audio.Update();
        Sdk.Update();
        EndOfFrame();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="deltaSeconds"/> each.</summary>
    public void StepFrames(int frames, double deltaSeconds)
    {
        for (int i = 0; i < frames; i++)
        {
            StepFrame(deltaSeconds);
        }
    }

    /// <summary>Runs frames of one fixed step each until <paramref name="steps"/> physics steps have run (none at time scale 0).</summary>
    public void StepPhysics(int steps)
    {
        double frame = GameTime.FixedStepTicks / (double)GameTime.TicksPerSecond;
        if (Time.TimeScale <= 0)
        {
            StepFrames(steps, frame);
            return;
        }

        StepFrames(steps, frame / Time.TimeScale);
    }

    private void RunPhysicsStep()
    {
        GameTime t = Time;
        t.FixedTicks += GameTime.FixedStepTicks;
        t.InPhysicsStep = true;
        t.DeltaTime = t.FixedDeltaTime;
        Lifecycle.RunPendingStarts();
        Lifecycle.Tick(Lifecycle.PhysicsStep, HookKind.PhysicsStep);
        Navigation.Step(t.FixedDeltaTime);
        Physics.Step(t.FixedDeltaTime);
        t.InPhysicsStep = false;
    }
}
