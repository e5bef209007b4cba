using Wavefire.Content.Templates.Enemies;
using Wavefire.Game;
using Wavefire.Platform.Animation;
using Wavefire.Platform.Rendering;

namespace Wavefire.Content.Tests.Animation.Enemies;

public sealed class UnseenPoseTests : IDisposable
{
    private readonly World _world = ContentWorld.Create();

    public void Dispose() => _world.Shutdown();

    /// <summary>Kind, state and how long the unseen one stays out of view: death cases run past the point where the seen body's pose is held.</summary>
    public static TheoryData<string, int, int> Kinds => new()
    {
        { "Enemies01", 1, 40 },
        { "Enemies01", 3, 40 },
        { "Enemies01", 3, 140 },
        { "Enemies02", 2, 40 },
        { "Enemies02", 3, 30 },
        { "Enemies02", 3, 140 },
        { "Enemies03", 1, 40 },
        { "Enemies03", 3, 140 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_model_out_of_the_cameras_view_keeps_still_and_takes_the_same_pose_as_a_seen_one_once_it_comes_into_view(string kind, int state, int unseenSteps)
    {
        var eye = new Node(_world, "Main Camera") { Tag = "MainCamera", Position = new Vector3(0, 10, -8), Rotation = MathUtil.Euler(55, 0, 0) };
        eye.AddComponent<Camera>().FieldOfView = 44f;
        Node seen = Model(kind, new Vector3(0, 0, 0), state);
        Node unseen = Model(kind, new Vector3(200, 0, 0), state);
        Vector3[] rest = Pose(unseen);

        _world.Steps(unseenSteps);
        Assert.NotEqual(rest, Pose(seen));
        Assert.Equal(rest, Pose(unseen));

        unseen.Position = new Vector3(1.5f, 0, 0);
        _world.Steps(1);
        Vector3[] a = Pose(seen);
        Vector3[] b = Pose(unseen);
        Assert.Equal(a.Length, b.Length);
        Assert.All(a.Zip(b), p => Assert.True(Vector3.Distance(p.First, p.Second) < 1e-4f, $"{p.First} vs {p.Second}"));
    }

    private Node Model(string kind, Vector3 at, int state)
    {
        var root = new Node(_world, kind) { Position = at };
        Node model = kind switch
        {
            "Enemies01" => BruteModel.Build(root),
            "Enemies02" => BomberModel.Build(root),
            _ => RunnerModel.Build(root),
        };
        string parameter = kind == "Enemies02" ? StringConts.Enemies02Anim : StringConts.Enemies01Anim;
        foreach (Animator animator in model.GetComponentsInChildren<Animator>())
        {
            animator.SetInteger(parameter, state);
        }

        return model;
    }

    /// <summary>Every part's pose relative to the model's root, so two models in different places compare.</summary>
    private static Vector3[] Pose(Node model) =>
        [.. model.GetComponentsInChildren<Renderer>().SelectMany(r => new[] { model.InverseTransformPoint(r.Node.Position), r.Node.LossyScale })];
}
