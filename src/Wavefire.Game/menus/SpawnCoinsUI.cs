using System.Collections;
using System.Globalization;
using Wavefire.Platform.Ui;

namespace Wavefire.Game;

/// <summary>The level reward display: counts "+N" up from 0, then bursts ten coin icons that fly to the counter and pay.</summary>
/// <remarks>
/// The count-up runs on elapsed time, not one wait per coin: a wait lasts at least a frame, so large
/// rewards would count for many seconds and launch their coins after the player has moved on.
/// </remarks>
public class SpawnCoinsUI : MyBehaviour
{
    /// <summary>Seconds the count-up takes, whatever the reward.</summary>
    public const float CountUpTime = 1f;

    /// <summary>The range of burst radii, in whole units.</summary>
    public static readonly Vector2 BurstRadius = new(1, 2);

    /// <summary>The rotation the level reward gives its icons, as content states it (not normalised).</summary>
    public static readonly Quaternion BurstRotation = new(0, 0, 25, 0);

    /// <summary>Where the icons burst out.</summary>
    public Node? CoinStart;

    /// <summary>Where the icons land.</summary>
    public Node? CoinEnd;

    /// <summary>The "+N" label, the first on the display or below it.</summary>
    public Text? CoinText;

    /// <summary>The counted-up number shown.</summary>
    public float CurrentCoinTextNumber;

    [NonSerialized]
    private float _shown = float.NaN;

    [NonSerialized]
    private int _toLaunch;

    /// <summary>A point on a circle of a whole radius within <paramref name="Radius"/> (x to y) around <paramref name="Obj"/>, at a whole horizontal offset.</summary>
    public static Vector3 RandomPosAroundObj(Node Obj, Vector2 Radius)
    {
        ArgumentNullException.ThrowIfNull(Obj);
        int r = Rand.Source.Range((int)Radius.X, (int)Radius.Y + 1);
        int side = Rand.Source.Range(0, 2);
        int dx = Rand.Source.Range(-r, r + 1);
        float dy = MathF.Sqrt((r * r) - (dx * dx));
        if (side == 1)
        {
            dy = -dy;
        }

        return Obj.Position + new Vector3(dx, dy, 0);
    }

    /// <summary>The reward routine: resets the label, waits for the coin pool, counts up to the reward in a second, then bursts ten icons 0.1 s apart.</summary>
    public virtual IEnumerator spawncoinsDelay()
    {
        CurrentCoinTextNumber = 0;
        yield return Wait.Until(() => CoinUISpawner.Instance != null);
        CoinUISpawner pool = CoinUISpawner.Instance!;
        _toLaunch = CoinFly.CoinsPerReward;
        pool.Showing(this);

        float target = MathF.Ceiling(Reward());
        for (float elapsed = 0f; CurrentCoinTextNumber < target;)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            CurrentCoinTextNumber = MathF.Min(target, MathF.Floor(target * elapsed / CountUpTime));
        }

        // The stated rotation is not a unit quaternion; its normalised form is a half turn about z.
        Quaternion rotation = Quaternion.Normalize(BurstRotation);
        while (_toLaunch > 0)
        {
            _toLaunch--;
            PrepareCoin(rotation);
            yield return Wait.Seconds(0.1f);
        }

        pool.Shown(this);
    }

    /// <summary>What the coins this display has not launched yet would pay; they will not launch now.</summary>
    public int TakeUnlaunched()
    {
        int owed = _toLaunch * CoinFly.Share(Reward());
        _toLaunch = 0;
        return owed;
    }

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        CoinText ??= Node.GetComponentInChildren<Text>(includeInactive: true);
    }

    /// <inheritdoc/>
    protected override void OnActivate() => StartRoutine(spawncoinsDelay());

    /// <remarks>A display hidden before its burst launches no more coins; shown again, it pays its reward anew.</remarks>
    protected override void OnDeactivate()
    {
        _toLaunch = 0;
        CoinUISpawner.Instance?.Shown(this);
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep() => ShowCoinText();

    /// <summary>Shows "+" and the counted-up number.</summary>
    protected virtual void ShowCoinText() => ShowPlus(CurrentCoinTextNumber);

    /// <summary>Shows "+" followed by <paramref name="number"/> in its shortest decimal form.</summary>
    /// <remarks>The string is rebuilt only when the number changed, so a steady label allocates nothing.</remarks>
    protected void ShowPlus(float number)
    {
        if (CoinText == null || number.Equals(_shown))
        {
            return;
        }

        _shown = number;
        CoinText.Value = "+" + number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The amount of the reward being paid, or 0 while no coin pool exists.</summary>
    protected static float Reward() => CoinUISpawner.Instance?.CurrentNumberofCoins ?? 0f;

    /// <summary>Hands out an icon at <see cref="CoinStart"/> and gives it its burst and landing points.</summary>
    protected Node? PrepareCoin(Quaternion rotation)
    {
        CoinUISpawner? pool = CoinUISpawner.Instance;
        if (pool == null || CoinStart == null)
        {
            return null;
        }

        Vector3 start = CoinStart.Position;
        Node? coin = pool.Spawn(CoinUISpawner.CoinTemplate, start, rotation);
        CoinFly? fly = coin?.GetComponentInChildren<CoinFly>();
        if (fly != null)
        {
            fly.SpawnPos = start;
            fly.StartPos = RandomPosAroundObj(CoinStart, BurstRadius);
            fly.EndPos = CoinEnd?.Position ?? start;
        }

        return coin;
    }
}
