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
        StartRoutine(DelayDeSpawn(obj));
    }

    /// <inheritdoc/>
    protected override void OnActivate() => _taken = false;

    /// <summary>Spins the coin while its pick-up rises; at the top the coin turns flat and goes back.</summary>
    protected virtual IEnumerator DelayDeSpawn(Node taker)
    {
        Node pickUp = Node.Parent ?? Node;
        Node coin = pickUp.GetComponentInChildren<DropItemAnim>()?.Node ?? Node;
        coin.KillTweens();
        World.Tweens.LocalRotate(coin, new Vector3(360f, 360f, 0f), 0.5f).SetRelative().SetLoops(-1);
        while (true)
        {
            pickUp.Translate(new Vector3(0, RiseSpeed * Time.DeltaTime, 0));
            if (pickUp.Position.Y >= RiseHeight)
            {
                break;
            }

            yield return null;
        }

        coin.Rotate(new Vector3(90f, 0f, 0f));
        base.SendDametoObj(taker);
    }
}
