using Wavefire.Platform.Runtime;

namespace Wavefire.Game.Tests.UiEffects;

/// <summary>A headless world and interface nodes carrying one motion effect each.</summary>
public sealed class EffectWorld : IDisposable
{
    public World World { get; } = TestWorld.Create();

    /// <summary>A node named <paramref name="name"/> at <paramref name="position"/> with <typeparamref name="T"/> on it, shown unless told otherwise.</summary>
    public T Add<T>(Vector3 position = default, bool active = true, string name = "Button")
        where T : Behaviour, new()
    {
        T effect = null!;
        World.Build(() =>
        {
            var node = new Node(World, name, active) { Position = position };
            effect = node.AddComponent<T>();
        });
        return effect;
    }

    /// <summary>Hides and shows <paramref name="node"/> again, as a panel switch does.</summary>
    public static void Reshow(Node node)
    {
        node.SetActive(false);
        node.SetActive(true);
    }

    public void Dispose() => World.Shutdown();
}
