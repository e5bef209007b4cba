using System.Collections;
using Wavefire.Platform.Tweening;

namespace Wavefire.Game;

/// <summary>Drives the camera rig (its parent): trails the character, swings to a focused object, plays the first-run opening move.</summary>
public class CameraFollow : followObj
{
    /// <summary>Rig offset from the target in ordinary play.</summary>
    public Vector3 DefaultCamPOS;

    /// <summary>Rig offset while the move stick is held.</summary>
    public Vector3 MoveCamPos;

    /// <summary>Rig offset while the aim stick is held.</summary>
    public Vector3 FireCamPOS;

    /// <summary>Rig offset of the opening shot.</summary>
    public Vector3 CutSceneCamPos;

    /// <summary>Rig rotation in ordinary play.</summary>
    protected Quaternion DefaultCamROS = Quaternion.Identity;

    private const float BossViewBack = 11f;
    private const float BossViewUp = 9f;
    private const float BossViewAim = 1.5f;
    private const float CutSceneTweenSeconds = 3f;
    private const float CutSceneHoldSeconds = 5f;
    private const float ReturnTweenSeconds = 5f;

    /// <summary>The play-view rotation, as content sets it.</summary>
    public Quaternion DefaultCamRotation
    {
        get => DefaultCamROS;
        set => DefaultCamROS = value;
    }

    private static Node? Character => PlayerController.Instance?.Node;

    /// <summary>Looks at <paramref name="target"/> for <paramref name="seconds"/> (scaled), then returns to the character.</summary>
    /// <remarks>Each call runs its own wait; the first to end gives the camera back even if a later focus is still waiting.</remarks>
    public virtual void Forcus(Node? target, float seconds) => StartRoutine(Forcusing(target, seconds));

    /// <remarks>The rig itself is the target for the first frame, so the character takes over only after the zero wait.</remarks>
    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        StartRoutine(TutorialCam());
        Forcus(Node.Parent ?? Node, 0);
    }

    /// <inheritdoc/>
    protected override void follow()
    {
        Node? rig = Node.Parent;
        if (rig == null || Obj == null || DataManager.Instance is not { FistCamMove: true })
        {
            return;
        }

        if (Obj != Character)
        {
            ForcustoBoss(rig);
            return;
        }

        Vector3 t = Obj.Position;
        float k = smooth * Time.DeltaTime;
        LerpRig(rig, t + DefaultCamPOS, k);
        InputManager? input = InputManager.Instance;
        if (input == null)
        {
            return;
        }

        if (input.IsAiming)
        {
            LerpRig(rig, t + FireCamPOS, k * 0.5f);
        }

        if (input.IsMoving)
        {
            LerpRig(rig, t + MoveCamPos, k);
        }
    }

    /// <summary>Glides to a place above and behind the focused object, on the line from the character, and turns to look down on it.</summary>
    /// <remarks>
    /// The view looks at the object's body from high enough that it stands on the floor in the middle of
    /// the screen, clear of the boss bar along the bottom and the wave banner along the top.
    /// </remarks>
    protected virtual void ForcustoBoss(Node rig)
    {
        Node? character = Character;
        if (Obj == null || character == null)
        {
            return;
        }

        Vector3 b = Obj.Position;
        var toward = new Vector3(b.X - character.Position.X, 0f, b.Z - character.Position.Z);
        Vector3 d = toward.LengthSquared() > 0 ? Vector3.Normalize(toward) : Vector3.Zero;
        float k = smooth * Time.DeltaTime;
        Vector3 goal = b - (BossViewBack * d) + (BossViewUp * Vector3.UnitY);
        LerpRig(rig, goal, k);

        // Straight up or down has no facing (the start-up frame focuses the rig on itself): keep the rotation.
        Vector3 look = b + (BossViewAim * Vector3.UnitY) - rig.Position;
        var flat = new Vector2(look.X, look.Z);
        if (flat.LengthSquared() > 1e-4f)
        {
            rig.Rotation = Quaternion.Slerp(rig.Rotation, MathUtil.LookRotation(look, Vector3.UnitY), Math.Clamp(k, 0f, 1f));
        }
    }

    private static void LerpRig(Node rig, Vector3 goal, float k) => rig.Position = MathUtil.Lerp(rig.Position, goal, k);

    private IEnumerator Forcusing(Node? target, float seconds)
    {
        Obj = target;
        yield return Wait.Seconds(seconds);
        Obj = Character;
        if (Node.Parent != null)
        {
            Node.Parent.Rotation = DefaultCamROS;
        }
    }

    /// <remarks>While the opening move is pending the camera step is idle, so only these tweens move the rig.</remarks>
    private IEnumerator TutorialCam()
    {
        yield return Wait.Until(static () => DataManager.Instance != null);
        if (DataManager.Instance is not { FistCamMove: false })
        {
            yield break;
        }

        yield return Wait.Until(() => Obj != null && Obj == Character);
        Node? rig = Node.Parent;
        if (rig == null)
        {
            yield break;
        }

        rig.TweenMove(Obj!.Position + CutSceneCamPos, CutSceneTweenSeconds);
        yield return Wait.Seconds(CutSceneHoldSeconds);
        if (Obj != null)
        {
            rig.TweenMove(Obj.Position + DefaultCamPOS, ReturnTweenSeconds);
        }
    }
}
