using Wavefire.Game;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Tweening;

namespace Wavefire.Content.Scenes.Coins;

/// <summary>Punches the coin counter's icon up each time the balance rises, so every landing coin is felt.</summary>
public sealed class CounterPulse : Behaviour
{
    /// <summary>The scale the icon jumps to on a rise.</summary>
    public float Punch = 1.4f;

    /// <summary>Seconds the icon takes to settle back.</summary>
    public float Settle = 0.2f;

    [NonSerialized]
    private int? _balance;

    [NonSerialized]
    private Tween? _settle;

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        int? now = DataManager.Instance?.Coin;
        if (now > _balance)
        {
            World.Tweens.Kill(Node);
            Node.LocalScale = new Vector3(Punch);
            _settle = World.Tweens.Scale(Node, Vector3.One, Settle, _settle);
        }

        _balance = now;
    }
}
