/*
 * Registers and builds a viewing scene in which one EnemyParade component drives every enemy
 * through the same states at the same time. Build lays down light, floor and camera, then creates
 * the parade, since each Actor call hands its model's animators to it. Attack effects are added as
 * inactive children and registered with a period and a delay, both in seconds, and the parade
 * replays them only during its attack state. The titan also gets a beam, which needs its finished
 * model because both ends are looked up by name.
 */
using Wavefire.Content.Kit;
using Wavefire.Content.Templates.Character;
using Wavefire.Content.Templates.Enemies;
using Wavefire.Game;
using Wavefire.Platform;
using Wavefire.Platform.Animation;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Scene;
using Wavefire.Platform.Ui;

namespace Wavefire.Desktop.Showcase;

/// <summary>A dim arena with the five enemies in a row, all stepping through their states together, for looking at their models and motion.</summary>
public static class EnemyShowcase
{
    /// <summary>The scene's registered name.</summary>
    public const string Name = "Enemies";

    private static readonly Color Floor = Color.FromHex("#39414F");
    private static readonly Color FloorTile = Color.FromHex("#333A47");
    private static readonly Color Sky = Color.FromHex("#1B2230");
    /// <summary>
    /// The middle of the row along X: the character stands at -10.2 and the titan at 5.8, and half
    /// their sum is -2.2.
    /// </summary>
    private static readonly Vector3 Focus = new(-2.2f, 0f, 0f);
    private static readonly Vector3 Offset = new(0f, 13f, -10f);

    /// <summary>Registers the scene.</summary>
    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Scenes.Register(Name, Build);
    }

    /// <summary>Builds the scene into <paramref name="world"/>.</summary>
    public static void Build(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        Light sun = new Node(world, "Sun") { Rotation = MathUtil.Euler(50f, -35f, 0f) }.AddComponent<Light>();
        sun.Intensity = 1.05f;
        sun.Color = new Color(1f, 0.96f, 0.9f);
        sun.Ambient = new Color(0.38f, 0.4f, 0.46f);
        BuildFloor(world);
        BuildCamera(world);

        EnemyParade parade = new Node(world, "Parade").AddComponent<EnemyParade>();
        parade.Label = BuildLabel(world);
        // The player's character is not added to the parade, so the parade's state changes do not
        // reach it.
        CharacterTemplate.Build(world, null).Position = new Vector3(-10.2f, 0f, 0.5f);
        Node runner = Actor(world, parade, "Runner", new Vector3(-8.2f, 0f, 0f), RunnerModel.Build, StringConts.Enemies01Anim);
        // The punch plays 0.42 seconds into the attack and again at 1.22; a third would fall at
        // 2.02, after the two-second state has ended.
        parade.AddLook(EnemyAttackLooks.Punch(runner.AddChild("Punch", active: false)).Parent!, 0.8f, 0.42f);
        Node brute = Actor(world, parade, "Brute", new Vector3(-5.9f, 0f, 0f), BruteModel.Build, StringConts.Enemies01Anim);
        parade.AddLook(EnemyAttackLooks.Punch(brute.AddChild("Punch", active: false)).Parent!, 1.2f, 0.6f);
        Node bomber = Actor(world, parade, "Bomber", new Vector3(-3.6f, 0f, 0f), BomberModel.Build, StringConts.Enemies02Anim);
        // A period as long as the state itself gives one explosion per attack, 1.3 seconds in.
        parade.AddLook(EnemyAttackLooks.Explode(bomber.AddChild("Explode", active: false)).Parent!, EnemyParade.StateSeconds, 1.3f);
        Node spider = Actor(world, parade, "SpiderQueen", new Vector3(0.3f, 0f, 0.3f), SpiderQueenModel.Build, StringConts.BossSpiderAnim);
        parade.AddLook(EnemyAttackLooks.BossPunch(spider.AddChild("BossPunch", active: false)).Parent!, 1.4f, 0.75f);
        Node titan = Actor(world, parade, "LaserTitan", new Vector3(5.8f, 0f, 0.5f), LaserTitanModel.Build, StringConts.BossLazerAnim);
        // Looked up by name under the titan's root, so this must follow the Actor call that builds
        // the model.
        Node target = titan.Find(LaserTitanModel.TargetName)!;
        parade.AddLook(EnemyAttackLooks.LazerHit(target.AddChild("LazerHit", active: false)).Parent!, EnemyParade.StateSeconds, 0.3f);
        Node guntip = titan.Find("Model/" + LaserTitanModel.GuntipPath)!;
        LineRenderer beam = guntip.AddComponent<LineRenderer>();
        EnemyAttackLooks.LazerBeam(beam);
        // The parade reads both nodes' positions every frame, so the beam follows the gun as the
        // model moves, and it sets the point count to zero outside the attack.
        parade.AddBeam(beam, guntip, target);
    }

    private static Node Actor(World world, EnemyParade parade, string name, Vector3 at, Func<Node, Node> build, string parameter)
    {
        var root = new Node(world, name) { Position = at, Rotation = MathUtil.Euler(0f, 215f, 0f) };
        Node model = build(root);
        // Inactive children are searched too, so an animator on a hidden part still receives the
        // state number.
        foreach (Animator animator in model.GetComponentsInChildren<Animator>(includeInactive: true))
        {
            parade.Add(animator, parameter);
        }

        return root;
    }

    private static void BuildFloor(World world)
    {
        var arena = new Node(world, "Arena");
        SceneKit.Prop(world, arena, "Ground", PrimitiveShape.Cube, new Vector3(0f, -0.25f, 0f), new Vector3(40f, 0.5f, 30f), Floor);
        for (int x = -5; x < 5; x++)
        {
            for (int z = -4; z < 4; z++)
            {
                // Gives a checker on negative indices as well: an odd negative sum leaves -1, an
                // even one 0, so comparing with 0 is right on both sides of the origin.
                if ((x + z) % 2 == 0)
                {
                    // The top face lies at -0.49 + 0.5 = 0.01, just above the ground's top at 0,
                    // so the two surfaces do not share a plane and flicker.
                    SceneKit.Prop(world, arena, "Tile", PrimitiveShape.Cube, new Vector3((x * 4f) + 2f, -0.49f, (z * 4f) + 2f), new Vector3(4f, 1f, 4f), FloorTile);
                }
            }
        }
    }

    private static void BuildCamera(World world)
    {
        var eye = new Node(world, "Main Camera") { Tag = "MainCamera", Position = Focus + Offset };
        // Aims one unit above the focus, along (0, -12, 10). The position has to be set first,
        // because the direction is measured from it.
        eye.Rotation = MathUtil.LookRotation(Focus + new Vector3(0f, 1f, 0f) - eye.Position, Vector3.UnitY);
        Camera camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 44f;
        camera.FarClip = 200f;
        camera.Background = Sky;
    }

    private static Text BuildLabel(World world)
    {
        var hud = new Node(world, "Hud");
        hud.AddComponent<Canvas>();
        var corner = new Vector2(0.5f, 1f);
        RectTransform panel = UiKit.Element(hud, "StatePanel", corner, corner, new Vector2(0, -30), new Vector2(420, 90));
        UiKit.Paint(panel, new Color(0.08f, 0.1f, 0.16f, 0.8f), ImageShape.RoundedRectangle).Roundness = 0.4f;
        // The parade fills in the state's name on its first frame, because its last shown state
        // starts at -1.
        return UiKit.Label(UiKit.Fill(panel.Node, "Label"), string.Empty, 48, Color.White);
    }
}
