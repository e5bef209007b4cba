namespace Wavefire.Game;

/// <summary>Holds a health pair that dealers lower and raise; each lowering starts one run of the death routine.</summary>
public partial class DameReciver : MyBehaviour
{
    /// <summary>Full health.</summary>
    public float MaxHp;

    /// <summary>Current health, never below 0 nor above <see cref="MaxHp"/> after a change.</summary>
    public float CurrentHp;

    [NonSerialized]
    private readonly DeathRuns _runs;

    [NonSerialized]
    private Routine? _runsRoutine;

    /// <summary>A receiver with no run of its death routine.</summary>
    public DameReciver()
    {
        _runs = new DeathRuns(this);
    }

    /// <summary>Runs of the death routine started and not yet ended.</summary>
    public int DeathRunCount => _runsRoutine is { IsRunning: true } ? _runs.Count : 0;

    /// <summary>Lowers health (not below 0) and starts one more run of the death routine.</summary>
    public virtual void DeductHp(float dame)
    {
        CurrentHp -= dame;
        if (CurrentHp <= 0)
        {
            CurrentHp = 0;
        }

        StartDeathRun();
    }

    /// <summary>Raises health, not above <see cref="MaxHp"/>.</summary>
    public virtual void RestoreHp(float dame) => CurrentHp = MaxHp <= CurrentHp + dame ? MaxHp : CurrentHp + dame;

    /// <summary>Refills health.</summary>
    public virtual void ReBorn() => CurrentHp = MaxHp;

    /// <inheritdoc/>
    /// <remarks>The routine the runs go in is made with the receiver, as a pooled one is, rather than at its first hit.</remarks>
    protected override void OnCreate()
    {
        base.OnCreate();
        _runsRoutine ??= ReserveRoutine();
    }

    /// <inheritdoc/>
    protected override void OnActivate() => ReBorn();

    /// <summary>Starts one more run of the death routine: it waits until <see cref="Candead"/>, then takes the steps of <see cref="Dead"/>.</summary>
    /// <remarks>Every run is kept as a count in one routine that this receiver reuses, so a hit allocates nothing.</remarks>
    protected void StartDeathRun()
    {
        if (_runsRoutine is { IsRunning: true })
        {
            _runs.Add(Time.FrameCount);
            return;
        }

        // Runs end with the routine (deactivation ends it), so a fresh start forgets them.
        _runs.Reset();
        _runs.Add(Time.FrameCount);
        _runsRoutine = StartRoutine(_runs, _runsRoutine);
    }

    /// <summary>One step of one run of the death routine once it has found the receiver able to die (step 0 on that frame).</summary>
    /// <returns>Seconds of scaled time to wait before the next step, or a negative number when the run is over.</returns>
    /// <remarks>The base waits half a second, then ends the receiver.</remarks>
    protected virtual float Dead(int step)
    {
        if (step == 0)
        {
            return 0.5f;
        }

        Dying();
        return -1;
    }

    /// <summary>The ending; nothing in the base.</summary>
    protected virtual void Dying()
    {
    }

    /// <summary>True when health is not above 0.</summary>
    protected virtual bool Candead() => CurrentHp <= 0;
}
