using Wavefire.Game;
using Wavefire.Platform.Physics;

namespace Wavefire.Content.Scenes;

/// <summary>The camera rig: a three-quarter top-down view that trails the character and zooms out while it moves or fires.</summary>
/// <remarks>Every offset lies on one 55° line through the character's chest, so the character stays centred.</remarks>
public static class CameraRigBuilder
{
    /// <summary>The rig's offset from the character in ordinary play.</summary>
    public static readonly Vector3 PlayOffset = new(0f, 10.83f, -6.88f);

    private const float Pitch = 55f;

    /// <summary>Builds the rig, its camera and its followers, placed for a character at <paramref name="spawn"/>.</summary>
    public static Node Build(World world, Vector3 spawn)
    {
        var rig = new Node(world, "CameraRig") { Position = spawn + PlayOffset, Rotation = MathUtil.Euler(Pitch, 0f, 0f) };
        rig.AddComponent<CameraManager>();
        rig.AddComponent<CameraCtrl>();

        Node eye = rig.AddChild("Main Camera");
        eye.Tag = "MainCamera";
        Camera camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 44f;
        camera.FarClip = 250f;
        camera.Background = Color.FromHex("#1B2230");

        // The player's zoom slides the eye along the view line about the character's chest.
        eye.AddComponent<CameraZoom>().FocusHeight = spawn.Y + PlayOffset.Y + (PlayOffset.Z * MathF.Tan(Pitch * MathUtil.Deg2Rad));

        CameraFollow follow = rig.AddChild("CameraFollow").AddComponent<CameraFollow>();
        follow.smooth = 4f;
        follow.DefaultCamPOS = PlayOffset;
        follow.MoveCamPos = new Vector3(0f, 12.47f, -8.03f);
        follow.FireCamPOS = new Vector3(0f, 14.11f, -9.18f);
        follow.CutSceneCamPos = new Vector3(0f, 28.85f, -19.5f);
        follow.DefaultCamRotation = MathUtil.Euler(Pitch, 0f, 0f);

        // No fire nudge on the rig: its fixed world point would pull the view toward the arena's middle.
        SeeThroughVolume(rig);
        return rig;
    }

    /// <summary>A trigger along the view line from the camera to just short of the character: scenery in it turns see-through.</summary>
    private static void SeeThroughVolume(Node rig)
    {
        Node volume = rig.AddChild("CamVolume");
        volume.Layer = Templates.GameLayers.CameraView;
        volume.AddComponent<Rigidbody>().IsKinematic = true;
        CapsuleCollider line = volume.AddComponent<CapsuleCollider>();
        line.IsTrigger = true;
        line.Direction = 2;
        line.Radius = 0.7f;
        line.Height = PlayOffset.Length() - 1.5f;
        line.Center = new Vector3(0f, 0f, (PlayOffset.Length() - 1.5f) / 2f);
        volume.AddComponent<CamDealToEnvironment>();
    }
}
