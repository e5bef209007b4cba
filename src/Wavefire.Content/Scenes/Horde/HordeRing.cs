using Wavefire.Game;

namespace Wavefire.Content.Scenes.Horde;

/// <summary>Keeps a fixed number of enemies from the real enemy pool chasing the character, replacing each as it is killed.</summary>
/// <remarks>
/// Enemies come out of the pool's own spawn path, bar and enemy data included, so they walk, hit
/// and die as in a level. A killed enemy keeps its body for its death time; its replacement, of the
/// same kind, walks in from the edge of the ring at once, so the living count and the mix stay put
/// (and the pool stops growing once it holds a death time's worth of bodies).
/// </remarks>
internal sealed class HordeRing
{
    private const float InnerRadius = 8f;
    private const float OuterRadius = 28f;
    private const float ArenaHalf = 28f;

    private readonly Node?[] _enemies;
    private readonly EnemiesReciver?[] _recivers;
    private readonly int[] _kinds;
    private readonly Random _random;

    public HordeRing(int count, int seed)
    {
        _enemies = new Node?[count];
        _recivers = new EnemiesReciver?[count];
        _kinds = new int[count];
        _random = new Random(seed);
    }

    /// <summary>How many enemies the ring has replaced since it started.</summary>
    public int Replaced { get; private set; }

    /// <summary>The enemies walking now, alive.</summary>
    public int Alive
    {
        get
        {
            int alive = 0;
            for (int i = 0; i < _enemies.Length; i++)
            {
                alive += IsAlive(i) ? 1 : 0;
            }

            return alive;
        }
    }

    /// <summary>Spawns every missing or killed enemy around <paramref name="centre"/>: the first ones anywhere in the ring, later ones at its edge.</summary>
    public void Fill(Vector3 centre)
    {
        EnemiesSpawner? pool = EnemiesSpawner.Instance;
        if (pool == null || pool.EnemiesName.Count < 3)
        {
            return;
        }

        for (int i = 0; i < _enemies.Length; i++)
        {
            if (IsAlive(i))
            {
                continue;
            }

            bool first = _enemies[i] == null;
            if (first)
            {
                _kinds[i] = Kind();
            }

            float radius = first ? InnerRadius + ((OuterRadius - InnerRadius) * _random.NextSingle()) : OuterRadius;
            Node? enemy = pool.Spawn(pool.EnemiesName[_kinds[i]], Around(centre, radius), Quaternion.Identity);
            _enemies[i] = enemy;
            _recivers[i] = enemy?.GetComponentInChildren<EnemiesReciver>();
            Replaced += first ? 0 : 1;
        }
    }

    private bool IsAlive(int i) =>
        _enemies[i] is { ActiveInHierarchy: true } && _recivers[i] is { CurrentHp: > 0 };

    /// <summary>A pool index: brutes most, then runners, then bombers (pool order: brute, bomber, runner).</summary>
    private int Kind()
    {
        double roll = _random.NextDouble();
        return roll < 0.45 ? 0 : roll < 0.75 ? 2 : 1;
    }

    private Vector3 Around(Vector3 centre, float radius)
    {
        float angle = _random.NextSingle() * MathF.Tau;
        float x = Math.Clamp(centre.X + (MathF.Cos(angle) * radius), -ArenaHalf, ArenaHalf);
        float z = Math.Clamp(centre.Z + (MathF.Sin(angle) * radius), -ArenaHalf, ArenaHalf);
        return new Vector3(x, 0f, z);
    }
}
