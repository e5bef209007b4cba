using Wavefire.Game;
using Wavefire.Platform.Runtime;

namespace Wavefire.Content.Scenes.Coins;

/// <summary>The look of a flying coin: it pops in, flips like a spinning coin, and is flung out from the reward spot before it homes in on the counter.</summary>
/// <remarks>
/// The flight itself is the pooled icon's parent moving between its points; this only offsets and
/// shapes the drawn icon around that parent, and the offset shrinks with the distance left to the
/// landing point, so the coin still lands exactly where the flight ends.
/// </remarks>
public sealed class CoinFlourish : Behaviour
{
    /// <summary>How far a coin is flung out, in canvas units, at least and at most.</summary>
    public Vector2 Fling = new(110f, 200f);

    /// <summary>Seconds the fling out takes.</summary>
    public float FlingTime = 0.32f;

    /// <summary>Flips per second of the spinning look.</summary>
    public float FlipsPerSecond = 1.2f;

    [NonSerialized]
    private CoinFly? _fly;

    [NonSerialized]
    private Vector3 _direction;

    [NonSerialized]
    private float _distance;

    [NonSerialized]
    private float _age;

    [NonSerialized]
    private float _phase;

    /// <inheritdoc/>
    protected override void OnActivate()
    {
        _fly ??= GetComponent<CoinFly>();
        _age = 0f;
        _direction = Vector3.Zero;
        _phase = Random.Range(0f, 1f);
        Node.LocalScale = new Vector3(0.2f);
    }

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        Node? coin = Node.Parent;
        if (_fly == null || coin == null)
        {
            return;
        }

        _age += Time.DeltaTime;
        if (_direction == Vector3.Zero)
        {
            Aim();
        }

        float span = Vector3.Distance(_fly.StartPos, _fly.EndPos);
        float left = span > 0f ? Math.Clamp(Vector3.Distance(coin.Position, _fly.EndPos) / span, 0f, 1f) : 0f;
        float fling = OutBack(Math.Clamp(_age / FlingTime, 0f, 1f));
        float unit = coin.Parent?.LossyScale.X ?? 1f;
        Node.Position = coin.Position + (_direction * (_distance * unit * fling * left * left));
        Node.Rotation = Quaternion.Identity;

        float size = fling * (0.75f + (0.25f * left));
        float flip = 0.5f + (0.5f * MathF.Abs(MathF.Cos(MathF.PI * ((_age * FlipsPerSecond) + _phase))));
        Node.LocalScale = new Vector3(size * flip, size, 1f);
    }

    /// <summary>Flings along the burst direction the flight was given, turned a little at random so ten coins fan out.</summary>
    private void Aim()
    {
        Vector3 burst = _fly!.StartPos - _fly.SpawnPos;
        float angle = burst.LengthSquared() > 0f ? MathF.Atan2(burst.Y, burst.X) : Random.Range(0f, MathF.Tau);
        angle += Random.Range(-0.45f, 0.45f);
        _direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
        _distance = Random.Range(Fling.X, Fling.Y);
    }

    private static float OutBack(float t)
    {
        const float c = 1.7f;
        float u = t - 1f;
        return 1f + ((c + 1f) * u * u * u) + (c * u * u);
    }
}
