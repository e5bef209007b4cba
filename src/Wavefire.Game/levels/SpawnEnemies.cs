namespace Wavefire.Game;

/// <summary>One wave: while active, spawns its quota of enemies and bosses, counts what is left and alive, and announces its end.</summary>
/// <remarks>
/// The boss and enemy checks share one clock and one type index, so an ordinary spawn also resets
/// the boss clock and the enemy interval is drawn from the range of the index drawn just before.
/// </remarks>
public partial class SpawnEnemies : MyBehaviour
{
    /// <summary>Seconds between bosses, counted on the shared clock.</summary>
    public const int BossInterval = 3;

    /// <summary>How far from the character an enemy spawn point must be.</summary>
    public const float MinSpawnDistance = 35f;

    private const float FarthestSpawnDistance = 10000f;

    /// <summary>Per ordinary enemy type, how many are still to be spawned.</summary>
    public List<int> NumberOfEachEnemy = [];

    /// <summary>Per boss type, how many are still to be spawned.</summary>
    public List<int> NUmberOfEachBoss = [];

    /// <summary>Per type index, the spawn interval range in whole seconds (x lowest, y highest, both included).</summary>
    public List<Vector2> TimeToSpawn = [];

    /// <summary>Every enemy root this wave has spawned, each once.</summary>
    public List<Node> ListEnemies = [];

    /// <summary>Every boss root this wave has spawned, each once.</summary>
    public List<Node> ListBosses = [];

    /// <summary>The map's enemy spawn points far enough from the character, as of the last spawn.</summary>
    public List<Vector3> ListEnemyCanSpawnPos = [];

    /// <summary>The boss spawned last; stays set after it dies.</summary>
    public Node? CurrentBoss;

    /// <summary>How many bosses the wave brings; the quota total is added before the first tick.</summary>
    public int BossinWave;

    /// <summary>How many enemies and bosses are still to be spawned.</summary>
    public float NumberofPreEnemies;

    /// <summary>How many listed enemies and bosses are active.</summary>
    public float NumberofAliveEnemies;

    /// <summary>The wave's full size; the quota totals are added before the first tick.</summary>
    public int MaxNumberofEnemies;

    /// <summary>The spawn position chosen last.</summary>
    public Vector3 ThisPos;

    /// <summary>The spawn clock, shared by both checks.</summary>
    protected float timer;

    /// <summary>The type index drawn last, shared by both checks.</summary>
    protected int thisEnemie;

    /// <summary>The interval drawn last.</summary>
    protected int thistime;

    /// <summary>Set once the end of the wave has been announced.</summary>
    protected bool tagGate;

    /// <summary>A random integer in [<paramref name="low"/>, <paramref name="high"/>], both ends included.</summary>
    protected static int RandomBetween(int low, int high) => Rand.Source.Range(low, high + 1);

    /// <inheritdoc/>
    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        int bosses = Sum(NUmberOfEachBoss);
        MaxNumberofEnemies += Sum(NumberOfEachEnemy) + bosses;
        BossinWave += bosses;
    }

    /// <remarks>The wave tag's "Started" text belongs to the wave tag's own performer.</remarks>
    protected override void OnActivate()
    {
        base.OnActivate();
        tagGate = false;
        LevelManager? levels = LevelManager.Instance;
        levels?.WaveTag?.SetActive(true);
        levels?.Leveltag?.SetActive(true);
        if (levels?.WaveTag?.GetComponent<waveTagPerform>() is { } banner)
        {
            StartRoutine(banner.StartWavePerform(Node.Name));
        }

        StartRoutine(SpawnNorPointDelay());
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep()
    {
        spawnboss();
        if (CurrentBoss != null || BossinWave <= 0)
        {
            spawnenemie();
        }

        CountEnemy();
    }

    /// <summary>Spawns the next boss once the shared clock reaches the boss interval and no boss is active.</summary>
    /// <remarks>An exhausted type drawn after the interval leaves the clock running, so the next step draws again.</remarks>
    protected virtual void spawnboss()
    {
        thistime = BossInterval;
        if (CurrentBoss != null && CurrentBoss.ActiveInHierarchy)
        {
            return;
        }

        thisEnemie = RandomBetween(0, NUmberOfEachBoss.Count - 1);
        timer += Time.DeltaTime;
        if (timer < BossInterval || thisEnemie >= NUmberOfEachBoss.Count || NUmberOfEachBoss[thisEnemie] == 0)
        {
            return;
        }

        timer = 0;
        List<Vector3>? points = MapManager.Instance?.ListBossSapwnPos;
        if (points is { Count: > 0 })
        {
            ThisPos = points[Rand.Source.Range(0, points.Count)];
        }

        BossSpawner? pool = BossSpawner.Instance;
        Node? boss = pool != null && thisEnemie < pool.ListBossesname.Count
            ? pool.Spawn(pool.ListBossesname[thisEnemie], ThisPos, Quaternion.Identity)
            : null;
        if (boss != null)
        {
            CurrentBoss = boss;
            StartRoutine(SpawnBossPointDelay());
            StartRoutine(FreezeEnemies());
            AddOnce(ListBosses, boss);
        }

        NUmberOfEachBoss[thisEnemie]--;
    }

    /// <summary>Spawns an ordinary enemy when the shared clock reaches this step's drawn interval, and credits back enemies lost to scenery.</summary>
    /// <remarks>The interval comes from the index drawn before this step's type draw; a missing range leaves the boss interval.</remarks>
    protected virtual void spawnenemie()
    {
        if (thisEnemie < TimeToSpawn.Count)
        {
            Vector2 range = TimeToSpawn[thisEnemie];
            thistime = RandomBetween((int)MathF.Floor(range.X), (int)MathF.Floor(range.Y));
        }

        thisEnemie = RandomBetween(0, NumberOfEachEnemy.Count - 1);
        timer += Time.DeltaTime;
        EnemiesSpawner? pool = EnemiesSpawner.Instance;
        if (pool == null || thisEnemie >= NumberOfEachEnemy.Count || thisEnemie >= pool.EnemiesName.Count)
        {
            return;
        }

        string name = pool.EnemiesName[thisEnemie];
        if (timer >= thistime && NumberOfEachEnemy[thisEnemie] != 0)
        {
            EnemySpawnPos();
            timer = 0;
            Node? enemy = pool.Spawn(name, ThisPos, Quaternion.Identity);
            if (enemy != null)
            {
                AddOnce(ListEnemies, enemy);
            }

            NumberOfEachEnemy[thisEnemie]--;
        }

        NumberOfEachEnemy[thisEnemie] += TakeDefects(pool.ListEnemiesDefectSpawn, name);
    }

    /// <summary>Removes the scenery's victims named <paramref name="name"/> from <paramref name="defects"/>, in one pass from the front.</summary>
    /// <remarks>The entry that slides into a freed slot is passed over and waits for a later step.</remarks>
    /// <returns>How many were removed.</returns>
    internal static int TakeDefects(List<Node> defects, string name)
    {
        ArgumentNullException.ThrowIfNull(defects);
        int taken = 0;
        for (int i = 0; i < defects.Count; i++)
        {
            if (defects[i].Name == name)
            {
                defects.RemoveAt(i);
                taken++;
            }
        }

        return taken;
    }

    /// <summary>Sets <see cref="ThisPos"/> to the nearest map spawn point at least 35 units from the character; with none it stays.</summary>
    protected virtual void EnemySpawnPos()
    {
        ListEnemyCanSpawnPos.Clear();
        Node? character = PlayerController.Instance?.Node;
        List<Vector3>? points = MapManager.Instance?.ListEnemySpawnPos;
        if (character == null || points == null)
        {
            return;
        }

        Vector3 c = character.Position;
        foreach (Vector3 p in points)
        {
            if (Vector3.Distance(p, c) >= MinSpawnDistance)
            {
                ListEnemyCanSpawnPos.Add(p);
            }
        }

        float best = FarthestSpawnDistance;
        foreach (Vector3 p in ListEnemyCanSpawnPos)
        {
            float d = Vector3.Distance(p, c);
            if (d <= best)
            {
                ThisPos = p;
                best = d;
            }
        }
    }

    /// <summary>Counts what is left to spawn and what is alive, and announces the end of the wave once.</summary>
    /// <remarks>The wave tag's "Survived" text belongs to the wave tag's own performer.</remarks>
    protected virtual void CountEnemy()
    {
        NumberofPreEnemies = Sum(NUmberOfEachBoss) + Sum(NumberOfEachEnemy);
        NumberofAliveEnemies = CountActive(ListBosses) + CountActive(ListEnemies);
        if (NumberofAliveEnemies + NumberofPreEnemies <= 0 && !tagGate)
        {
            tagGate = true;
            Node? tag = LevelManager.Instance?.WaveTag;
            tag?.SetActive(true);
            if (tag?.GetComponent<waveTagPerform>() is { } banner)
            {
                StartRoutine(banner.ENdWavePerform(Node.Name));
            }
        }
    }

    private static void AddOnce(List<Node> list, Node root)
    {
        if (!list.Contains(root))
        {
            list.Add(root);
        }
    }

    private static int CountActive(List<Node> roots)
    {
        int n = 0;
        foreach (Node root in roots)
        {
            if (root.ActiveInHierarchy)
            {
                n++;
            }
        }

        return n;
    }

    private static int Sum(List<int> counts)
    {
        int sum = 0;
        foreach (int c in counts)
        {
            sum += c;
        }

        return sum;
    }
}
