using Wavefire.Content.Templates.Enemies;
using Wavefire.Game;
using Wavefire.Platform.Animation;
using Wavefire.Platform.Rendering;

namespace Wavefire.Content.Tests.Animation.Enemies;

/// <summary>Bare enemy models in a given animation state, and their poses, for comparing how they are posed.</summary>
internal static class EnemyModels
{
    /// <summary>A model of <paramref name="kind"/> ("Enemies01" brute, "Enemies02" bomber, else runner) at <paramref name="at"/>, its animators set to <paramref name="state"/>.</summary>
    public static Node Build(World world, string kind, Vector3 at, int state)
    {
        var root = new Node(world, kind) { Position = at };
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
    public static Vector3[] Pose(Node model) =>
        [.. model.GetComponentsInChildren<Renderer>().SelectMany(r => new[] { model.InverseTransformPoint(r.Node.Position), r.Node.LossyScale })];
}
