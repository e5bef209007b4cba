using Wavefire.Content.Kit;
using Wavefire.Game;
using Wavefire.Platform.Animation;
using Wavefire.Platform.Physics;

namespace Wavefire.Content.Templates.Character;

/// <summary>The playable character: body, physics, the character's behaviours, its guns, models and reload panel.</summary>
/// <remarks>
/// The capsule on the root is both the solid that walls push out and the volume enemy attacks touch,
/// so the receiver sits on the root beside it, as receivers must sit on the touched volume's node.
/// </remarks>
public static class CharacterTemplate
{
    /// <summary>The root's name; it also names the character's data asset under "Player/".</summary>
    public const string Name = "Player";

    /// <summary>Base walking speed in units per second.</summary>
    public const float MovingSpeed = 6f;

    /// <summary>Builds the character under <paramref name="parent"/> (a new root when null) and returns its root.</summary>
    /// <remarks>The root is built inactive and switched on last, so every behaviour wakes with its fields and collaborators in place.</remarks>
    public static Node Build(World world, Node? parent)
    {
        ArgumentNullException.ThrowIfNull(world);
        Node root = parent?.AddChild(Name, active: false) ?? new Node(world, Name, active: false);
        root.Tag = CONSTtag.Playertag;

        Rigidbody body = root.AddComponent<Rigidbody>();
        body.FreezeRotation = true;
        body.FreezePositionY = true;
        CapsuleCollider capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        SceneKit.Shadow(root, 1.3f);

        Material outfit = world.Resources.Load<Material>("Player/Player_Outfit/" + CharacterModels.Names[0])
            ?? new Material(CharacterModels.Names[0], CharacterPalette.Outfit);
        CharacterBody parts = CharacterBody.Build(root, outfit);
        Node reloadPanel = ReloadPanel.Build(root);
        Node mount = Parts.Pivot(parts.Spine, "GunCtrl", new Vector3(0.2f, 0.05f, 0.33f));

        // Guns are drawn a size up so they still read from the game's high camera.
        mount.LocalScale = new Vector3(1.3f);
        CharacterGuns.Build(mount, reloadPanel);
        CharacterModels.Build(parts.Spine, parts.Outfit);

        // Set here as an editor would, so the controller has no lookup to fall back on and warn about.
        root.AddComponent<PlayerController>().playerSO = world.Resources.Load<PlayerSO>("Player/" + Name);
        root.AddComponent<PlayerMoving>().DefaultPlayerMovingSpeed = MovingSpeed;
        PlayerReciver receiver = root.AddComponent<PlayerReciver>();
        receiver.delaytime = 1.5f;
        receiver.InvulnerableNumber = 3f;

        // Alive from the first frame; the rebirth sets the real maximum once the progress store is ready.
        receiver.MaxHp = 100f;
        receiver.CurrentHp = 100f;
        PlayerAnimation animation = root.AddComponent<PlayerAnimation>();
        animation.PlayerTopAnimator = parts.UpperBody.GetComponent<Animator>();
        animation.PlayerUnderAnimator = parts.Legs.GetComponent<Animator>();

        SetLayer(root, GameLayers.Player);
        root.SetActive(true);
        return root;
    }

    private static void SetLayer(Node node, int layer)
    {
        node.Layer = layer;
        for (int i = 0; i < node.ChildCount; i++)
        {
            SetLayer(node.GetChild(i), layer);
        }
    }
}
