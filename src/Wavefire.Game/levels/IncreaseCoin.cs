using System.Collections;
using Wavefire.Platform.Tweening;

namespace Wavefire.Game;

/// <summary>The coin: pays its strength in whole coins, then spins up out of sight before it goes back.</summary>
public class IncreaseCoin : BufftoPlayer
{
    /// <summary>The effect shown where the coin is taken.</summary>
    public const string PickUpCoinEffect = "PIckUpCoinEffect";

    /// <summary>The height at which a rising coin leaves.</summary>
    public const float RiseHeight = 7f;

    /// <summary>How fast a taken coin rises, in units per second.</summary>
    public const float RiseSpeed = 10f;

    /// <summary>A rotation set in content; the game does not read it.</summary>
    public Quaternion thisrotation = Quaternion.Identity;

    [NonSerialized]
    private bool _taken;

    [NonSerialized]
    private readonly Rise _rise;

    [NonSerialized]
    private Routine? _riseRoutine;

    [NonSerialized]
    private Tween? _spin;

    /// <summary>A coin not yet taken.</summary>
    public IncreaseCoin()
    {
        _rise = new Rise(this);
    }

    /// <inheritdoc/>
    /// <remarks>A coin pays once: touches while it rises are ignored.</remarks>
    public override void SendDametoObj(Node obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (_taken || obj.GetComponent<PlayerReciver>() == null)
        {
            return;
        }

        _taken = true;
        SoundSpawner.Instance?.Spawn(CONSTSoundsName.PickCoin, Vector3.Zero, Quaternion.Identity);
        Node pickUp = Node.Parent ?? Node;
        EffectSpawner.Instance?.Spawn(PickUpCoinEffect, pickUp.Position, Quaternion.Identity);
        DataManager.Instance?.IcrGoldSoon((int)dealnumber);
        _riseRoutine = StartRoutine(DelayDeSpawn(obj), _riseRoutine);
    }

    /// <inheritdoc/>
    /// <remarks>The rise's routine is made with the coin, as a pooled one is, rather than when it is first taken.</remarks>
    protected override void OnCreate()
    {
        base.OnCreate();
        _riseRoutine ??= ReserveRoutine();
    }

    /// <inheritdoc/>
    protected override void OnActivate() => _taken = false;

    /// <summary>Spins the coin while its pick-up rises; at the top the coin turns flat and goes back.</summary>
    /// <remarks>One body per coin, begun again for each taker, so a coin picked up allocates nothing.</remarks>
    protected virtual IEnumerator DelayDeSpawn(Node taker)
    {
        _rise.Begin(taker);
        return _rise;
    }

    private void StartSpin(Node coin)
    {
        coin.KillTweens();
        _spin = World.Tweens.LocalRotate(coin, new Vector3(360f, 360f, 0f), 0.5f, _spin).SetRelative().SetLoops(-1);
    }

    private void Land(Node coin, Node taker)
    {
        coin.Rotate(new Vector3(90f, 0f, 0f));
        base.SendDametoObj(taker);
    }

    /// <summary>The rise: each segment lifts the pick-up by a frame's worth until it reaches the top.</summary>
    private sealed class Rise : IEnumerator
    {
        private readonly IncreaseCoin _owner;
        private Node? _taker;
        private Node? _pickUp;
        private Node? _coin;
        private bool _begun;

        public Rise(IncreaseCoin owner)
        {
            _owner = owner;
        }

        public object? Current => null;

        public void Begin(Node taker)
        {
            _taker = taker;
            _begun = false;
        }

        public bool MoveNext()
        {
            if (!_begun)
            {
                _begun = true;
                _pickUp = _owner.Node.Parent ?? _owner.Node;
                _coin = _pickUp.GetComponentInChildren<DropItemAnim>()?.Node ?? _owner.Node;
                _owner.StartSpin(_coin);
            }

            _pickUp!.Translate(new Vector3(0, RiseSpeed * _owner.Time.DeltaTime, 0));
            if (_pickUp.Position.Y < RiseHeight)
            {
                return true;
            }

            _owner.Land(_coin!, _taker!);
            return false;
        }

        public void Reset() => _begun = false;
    }
}
