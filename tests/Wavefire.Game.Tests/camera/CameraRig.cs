/*
 * Builds the scene the camera tests run in and holds the helpers they compare results with. The
 * constructor creates the nodes inside one World.Build call, hands out the sticks, character and
 * rig parts through properties, and sets the opening-move flag last. It runs no steps, so a test
 * can still set stick input before the first one. The rig owns its world, and Dispose shuts it
 * down.
 */
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Game.Tests.Camera;

/// <summary>A world with a progress store, the two sticks, a character and the camera rig, using the shipped editor offsets.</summary>
public sealed class CameraRig : IDisposable
{
    public const float Smooth = 4f;
    /// <summary>
    /// The three follow offsets are evenly spaced: Fire lies twice as far from Default as Move
    /// does, with heights 10.83, 12.47 and 14.11.
    /// </summary>
    public static readonly Vector3 DefaultOffset = new(0, 10.83f, -6.88f);
    public static readonly Vector3 MoveOffset = new(0, 12.47f, -8.03f);
    public static readonly Vector3 FireOffset = new(0, 14.11f, -9.18f);
    public static readonly Vector3 CutSceneOffset = new(0, 28.85f, -19.50f);
    public static readonly Quaternion DefaultRotation = MathUtil.Euler(55, 0, 0);

    public CameraRig(bool fistCamMove, Vector3 characterAt = default, Vector3 rigAt = default)
    {
        World.Build(() =>
        {
            new Node(World, "DataManager").AddComponent<DataManager>();
            var input = new Node(World, "InputManager").AddComponent<InputManager>();
            input.MovingJoystick = input.Node.AddChild("MovingJoystick").AddComponent<Joystick>();
            input.Shootingstick = input.Node.AddChild("Shootingstick").AddComponent<Joystick>();
            Move = input.MovingJoystick;
            Aim = input.Shootingstick;

            Character = new Node(World, "Player") { Position = characterAt };
            Character.AddComponent<PlayerController>();

            Rig = new Node(World, "CameraRig") { Position = rigAt };
            Manager = Rig.AddComponent<CameraManager>();
            Rig.AddChild("Main Camera");
            Follow = Rig.AddChild("CameraFollow").AddComponent<CameraFollow>();
            Follow.smooth = Smooth;
            Follow.DefaultCamPOS = DefaultOffset;
            Follow.MoveCamPos = MoveOffset;
            Follow.FireCamPOS = FireOffset;
            Follow.CutSceneCamPos = CutSceneOffset;
            Follow.DefaultCamRotation = DefaultRotation;
            Ctrl = Rig.AddComponent<CameraCtrl>();
        });
        // The store is reached through its Instance, so this has to follow Build, and it comes
        // before the first step so the opening sees the chosen value.
        DataManager.Instance!.FistCamMove = fistCamMove;
    }

    /// <summary>The per-step lerp fraction of the camera step.</summary>
    public static float K => Smooth * 0.02f;

    /// <summary>
    /// The initializer runs before the constructor body, which needs the world for its Build call.
    /// </summary>
    public World World { get; } = TestWorld.Create();

    public Joystick Move { get; private set; } = null!;

    public Joystick Aim { get; private set; } = null!;

    public Node Character { get; private set; } = null!;

    public Node Rig { get; private set; } = null!;

    public CameraFollow Follow { get; private set; } = null!;

    public CameraCtrl Ctrl { get; private set; } = null!;

    public CameraManager Manager { get; private set; } = null!;

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. For unit
    /// quaternions the bound allows a difference of about half a degree.
    /// </summary>
    public static void SameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected {expected}, got {actual}");

    public void Dispose() => World.Shutdown();
}
