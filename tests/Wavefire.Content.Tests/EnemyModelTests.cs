/*
 * Builds enemy models and attack looks on bare nodes, without the gameplay scene, and steps the
 * world to see how they animate. Build puts a model under a fresh root, SetState drives its
 * animators, and Pose with Spread measures how far the parts moved between two moments. The Models
 * table pairs each kind with the animator parameter that carries its state, so the model tests run
 * once per kind.
 */
using Wavefire.Content.Animation.Enemies;
using Wavefire.Content.Templates.Enemies;
using Wavefire.Game;
using Wavefire.Platform.Animation;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Runtime;

namespace Wavefire.Content.Tests;

public sealed class EnemyModelTests : IDisposable
{
    private readonly World _world = ContentWorld.Create();

    public void Dispose() => _world.Shutdown();

    /// <summary>
    /// Enemies03 is driven by the same parameter as Enemies01, so renaming that one affects both
    /// kinds.
    /// </summary>
    public static TheoryData<string, string> Models => new()
    {
        { "Enemies01", StringConts.Enemies01Anim },
        { "Enemies02", StringConts.Enemies02Anim },
        { "Enemies03", StringConts.Enemies01Anim },
        { "BossSpider", StringConts.BossSpiderAnim },
        { "BossLazer", StringConts.BossLazerAnim },
    };

    public static TheoryData<string> Looks => ["Punch", "Explode", "BossPunch", "LazerHit"];

    [Theory]
    [MemberData(nameof(Models))]
    public void Each_model_is_the_roots_Model_child_and_every_animator_on_it_declares_the_state_parameter(string kind, string parameter)
    {
        Node root = Build(kind, out Node model);
        _world.Steps(5);

        Assert.Same(root.Find("Model"), model);
        List<Animator> animators = model.GetComponentsInChildren<Animator>();
        // The model's own animator has to come first in the list. The titan has a second one, on
        // its turret.
        Assert.Same(model.GetComponent<Animator>(), animators[0]);
        // The parameter must be an integer because states are set through SetInteger.
        Assert.All(animators, a => Assert.True(a.Controller!.TryGetParameter(parameter, out AnimationParameter p) && p.Kind == AnimationParameterKind.Integer));
        Assert.NotEmpty(model.GetComponentsInChildren<SkinnedMeshRenderer>());
        Assert.Empty(TestWorld.Log(_world).Of(LogLevel.Warning));
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void Dying_ends_in_a_pose_unlike_the_run_and_holds_it(string kind, string parameter)
    {
        Build(kind, out Node model);
        // State 1 is the run and state 3 the death. The run gets 60 steps to settle into its pose,
        // the fall 150, and a further 50 show whether the fallen pose holds.
        SetState(model, parameter, 1);
        _world.Steps(60);
        Vector3[] running = Pose(model);

        SetState(model, parameter, 3);
        _world.Steps(150);
        Vector3[] down = Pose(model);
        _world.Steps(50);
        Vector3[] later = Pose(model);

        // Spread reports the part that moved furthest, so one part beyond 0.3 is enough here,
        // whereas the next check needs every part to stay within 0.001.
        Assert.True(Spread(running, down) > 0.3f, $"the fallen pose is too close to the run ({Spread(running, down)})");
        Assert.True(Spread(down, later) < 1e-3f, $"the fallen pose still moves ({Spread(down, later)})");
    }

    [Fact]
    public void The_titan_aims_from_a_muzzle_on_its_turret_at_a_marker_on_the_floor_ahead_of_it()
    {
        Node root = Build("BossLazer", out Node model);
        _world.Steps(5);

        Node turret = model.Find(LaserTitanModel.TurretPath)!;
        Node guntip = model.Find(LaserTitanModel.GuntipPath)!;
        Node target = root.Find(LaserTitanModel.TargetName)!;
        Assert.Equal("Guntip", guntip.Name);
        Assert.IsType<TitanTurretAnimation>(turret.GetComponent<Animator>()!.Controller);
        Assert.IsType<TitanLegsAnimation>(model.GetComponent<Animator>()!.Controller);
        // The root was never moved, so these world positions read as offsets from the titan, with
        // ahead being positive Z.
        Assert.True(guntip.Position.Z > 2f && guntip.Position.Y > 2f, $"muzzle at {guntip.Position}");
        Assert.True(target.Position.Z > guntip.Position.Z && target.Position.Y < 0.1f, $"marker at {target.Position}");
        Assert.True(target.GetComponentInChildren<MeshRenderer>()!.Material.Unlit);
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void An_attack_look_replays_each_time_its_node_is_switched_on_and_never_scales_that_node(string look)
    {
        // Created switched off so that the look is complete before its first activation, which
        // counts as the first play.
        Node attack = new Node(_world, look, active: false);
        Node shown = look switch
        {
            "Punch" => EnemyAttackLooks.Punch(attack),
            "Explode" => EnemyAttackLooks.Explode(attack),
            "BossPunch" => EnemyAttackLooks.BossPunch(attack),
            _ => EnemyAttackLooks.LazerHit(attack),
        };
        attack.SetActive(true);
        // Read before any step, so this is the scale that activation itself sets.
        Vector3 start = shown.LocalScale;
        _world.Steps(7);
        Vector3 grown = shown.LocalScale;

        // No step runs between off and on, so the starting scale must be restored by the
        // activation and not by a later frame.
        attack.SetActive(false);
        attack.SetActive(true);

        Assert.NotEqual(start, grown);
        Assert.Equal(start, shown.LocalScale);
        // The growth belongs to the returned child, and the attack node keeps its scale of one
        // throughout.
        Assert.Equal(Vector3.One, attack.LocalScale);
        Assert.NotEmpty(attack.GetComponentsInChildren<ParticleEmitter>());
    }

    private Node Build(string kind, out Node model)
    {
        var root = new Node(_world, kind);
        // The last arm takes any other name, so a new kind added to Models without its own arm
        // would be tested as the titan.
        model = kind switch
        {
            "Enemies01" => BruteModel.Build(root),
            "Enemies02" => BomberModel.Build(root),
            "Enemies03" => RunnerModel.Build(root),
            "BossSpider" => SpiderQueenModel.Build(root),
            _ => LaserTitanModel.Build(root),
        };
        return root;
    }

    private static void SetState(Node model, string parameter, int state)
    {
        // Legs and turret of the titan have separate animators, and setting only the first would
        // leave the other in its old state.
        foreach (Animator animator in model.GetComponentsInChildren<Animator>())
        {
            animator.SetInteger(parameter, state);
        }
    }

    /// <summary>Where every part of the model is, in world space.</summary>
    private static Vector3[] Pose(Node model) =>
        model.GetComponentsInChildren<Renderer>().Select(r => r.Node.Position).ToArray();

    /// <summary>
    /// Parts are paired by index, so both poses must come from the same model with its renderers in
    /// the same order. Max throws when there are no parts.
    /// </summary>
    private static float Spread(Vector3[] a, Vector3[] b) => a.Zip(b, (x, y) => Vector3.Distance(x, y)).Max();
}
