namespace Wavefire.Game;

/// <summary>While active, calls ordinary enemies to random points on a ring around the character; its clock stands while the camera looks away.</summary>
public class SpawnBoss : MyBehaviour
{
    /// <summary>Per ordinary enemy type, how many are still to be called.</summary>
    public List<int> NumberOfEachEnemie = [];

    /// <summary>Per type, the ring radius range in whole units (both ends included).</summary>
    public List<Vector2> DisAroundPlayer = [];

    /// <summary>Per type, the interval range in whole seconds (the highest excluded).</summary>
    public List<Vector2> TimeToSpawn = [];

    /// <summary>Every enemy called, appended on each call.</summary>
    public List<Node> ListEnemies = [];

    /// <summary>How many are still to be called.</summary>
    public int AllEnemieinlevel;

    /// <summary>The full count: the quota total is added before the first tick, and one per quota credit.</summary>
    public int MaxNumberofEnemies;

    /// <summary>The spawn clock.</summary>
    protected float timer;

    /// <summary>The type index drawn last.</summary>
    protected int thisEnemie;

    /// <summary>The interval drawn last.</summary>
    protected int thistime;

    /// <summary>Physics steps of this frame; each owes the clock one frame duration from the next frame on.</summary>
    [NonSerialized]
    private int _stepsThisFrame;

    /// <summary>Physics steps of earlier frames whose credit waits for the camera to follow the character.</summary>
    [NonSerialized]
    private int _stepsWaiting;

    /// <summary>The point on a ring of whole-number radius drawn from <paramref name="range"/> around the character, at a whole-number x offset.</summary>
    public static Vector3 RandomPosAroundPLayer(Vector2 range)
    {
        int r = Rand.Source.Range((int)MathF.Floor(range.X), (int)MathF.Floor(range.Y) + 1);
        int side = Rand.Source.Range(0, 2);
        int dx = Rand.Source.Range(-r, r + 1);
        float dz = MathF.Sqrt((r * r) - (dx * dx));
        if (side == 1)
        {
            dz = -dz;
        }

        Vector3 c = PlayerController.Instance?.Node.Position ?? Vector3.Zero;
        return c + new Vector3(dx, 0, dz);
    }

    /// <inheritdoc/>
    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        foreach (int n in NumberOfEachEnemie)
        {
            MaxNumberofEnemies += n;
        }
    }

    /// <inheritdoc/>
    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        _stepsThisFrame = 0;
        _stepsWaiting = 0;
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep() => spawnenemie();

    /// <remarks>
    /// Every physics step owes the clock one frame duration, paid after the routines of a later frame in
    /// which the camera follows the character, as a wait begun in that step would resume; steps that
    /// pass while it looks away are all paid together when it returns. Counting them keeps the step
    /// free of a waiting routine per step.
    /// </remarks>
    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (_stepsWaiting > 0 && CameraOnCharacter())
        {
            timer += _stepsWaiting * Time.DeltaTime;
            _stepsWaiting = 0;
        }

        _stepsWaiting += _stepsThisFrame;
        _stepsThisFrame = 0;
    }

    /// <summary>One step: draws an interval and a type, owes the clock a frame, calls an enemy when due, credits back enemies lost to scenery.</summary>
    protected virtual void spawnenemie()
    {
        if (thisEnemie < TimeToSpawn.Count)
        {
            Vector2 range = TimeToSpawn[thisEnemie];
            thistime = Rand.Source.Range((int)MathF.Floor(range.X), (int)MathF.Floor(range.Y));
        }

        thisEnemie = Rand.Source.Range(0, NumberOfEachEnemie.Count);
        _stepsThisFrame++;
        EnemiesSpawner? pool = EnemiesSpawner.Instance;
        if (pool != null && thisEnemie < NumberOfEachEnemie.Count && thisEnemie < pool.EnemiesName.Count)
        {
            string name = pool.EnemiesName[thisEnemie];
            if (timer >= thistime && NumberOfEachEnemie[thisEnemie] != 0 && thisEnemie < DisAroundPlayer.Count)
            {
                timer = 0;
                Node? enemy = pool.Spawn(name, RandomPosAroundPLayer(DisAroundPlayer[thisEnemie]), Quaternion.Identity);
                if (enemy != null)
                {
                    ListEnemies.Add(enemy);
                }

                NumberOfEachEnemie[thisEnemie]--;
            }

            int credited = SpawnEnemies.TakeDefects(pool.ListEnemiesDefectSpawn, name);
            NumberOfEachEnemie[thisEnemie] += credited;
            MaxNumberofEnemies += credited;
        }

        AllEnemieinlevel = 0;
        foreach (int n in NumberOfEachEnemie)
        {
            AllEnemieinlevel += n;
        }
    }

    private static bool CameraOnCharacter()
    {
        Node? character = PlayerController.Instance?.Node;
        return character != null && CameraCtrl.Instance?.CameraFollow?.Obj == character;
    }
}
