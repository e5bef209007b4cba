namespace Wavefire.Game;

/// <summary>Weighted random picks over lists of percentages.</summary>
/// <remarks>
/// The draw table repeats each index in proportion to its rounded weight, so a pick is a uniform
/// draw from the table. An empty table (no weights, or all rounding to 0) picks index 0, which the
/// drop lists use as "no drop".
/// </remarks>
public class Rand : MyBehaviour
{
    /// <summary>The random source of the picks; the scene sets it to its world's seeded source.</summary>
    public static GameRandom Source { get; set; } = new(Environment.TickCount);

    [ThreadStatic]
    private static List<float>? _rest;

    [ThreadStatic]
    private static List<float>? _shares;

    /// <summary>Picks for a weight list whose total may exceed 100: one per started hundred.</summary>
    public static List<float> Main(List<float> weights)
    {
        var picks = new List<float>();
        Main(weights, picks);
        return picks;
    }

    /// <summary>The picks of <see cref="Main(List{float})"/>, written into <paramref name="picks"/> in place of what it held.</summary>
    /// <remarks>Works in lists kept for the purpose, so a roll allocates nothing once they have grown.</remarks>
    public static void Main(List<float> weights, List<float> picks)
    {
        ArgumentNullException.ThrowIfNull(weights);
        ArgumentNullException.ThrowIfNull(picks);
        List<float> rest = _rest ??= [];
        List<float> shares = _shares ??= [];
        rest.Clear();
        rest.AddRange(weights);
        shares.Clear();
        for (int i = 0; i < weights.Count; i++)
        {
            shares.Add(0);
        }

        picks.Clear();
        while (SumOfElements(rest) > 100)
        {
            float s = SumOfElements(rest);
            for (int i = 0; i < rest.Count; i++)
            {
                shares[i] = rest[i] / (s / 100);
                rest[i] -= shares[i];
            }

            picks.Add(AddKey(shares));
        }

        picks.Add(AddKey(rest));
    }

    /// <summary>One weighted pick: the index drawn, as a float.</summary>
    /// <remarks>Draws the table's position and finds whose run of the table it falls in, without building the table.</remarks>
    public static float AddKey(List<float> weights)
    {
        ArgumentNullException.ThrowIfNull(weights);
        float r = ListReng(weights);
        int size = 0;
        for (int i = 0; i < weights.Count; i++)
        {
            size += TableRun(r, weights[i]);
        }

        if (size == 0)
        {
            return 0;
        }

        int at = Source.Range(0, size);
        for (int i = 0; i < weights.Count; i++)
        {
            at -= TableRun(r, weights[i]);
            if (at < 0)
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>The draw table a pick is made from.</summary>
    public static List<float> check(List<float> weights)
    {
        ArgumentNullException.ThrowIfNull(weights);
        float r = ListReng(weights);
        var table = new List<float>();
        for (int i = 0; i < weights.Count; i++)
        {
            int n = TableRun(r, weights[i]);
            for (int k = 0; k < n; k++)
            {
                table.Add(i);
            }
        }

        return table;
    }

    /// <summary>The size of the draw table: the largest 100 / gcd(100, rounded weight).</summary>
    public static float ListReng(List<float> weights)
    {
        ArgumentNullException.ThrowIfNull(weights);
        float max = 0;
        foreach (float w in weights)
        {
            max = MathF.Max(max, 100 / UCLN(100, Toint(Usable(w))));
        }

        return max;
    }

    /// <summary>Greatest common divisor by subtraction; gcd(a, 0) is a.</summary>
    public static float UCLN(float a, float b)
    {
        while (a != 0 && b != 0 && a != b)
        {
            while (a > b)
            {
                a -= b;
                if (a == 0 || b == 0 || a == b)
                {
                    return a;
                }
            }

            b -= a;
        }

        return a;
    }

    /// <summary>The nearest integer, halves going up (for the non-negative weights the game uses).</summary>
    public static float Toint(float h)
    {
        float t = MathF.Truncate(h);
        return h - t >= 0.5f ? t + 1 : t;
    }

    /// <summary>An element at a uniformly random index; 0 for an empty list.</summary>
    public static float Randominlist(List<float> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        return list.Count == 0 ? 0 : list[Source.Range(0, list.Count)];
    }

    /// <summary>How many times index entries with <paramref name="weight"/> stand in a table of <paramref name="size"/>.</summary>
    private static int TableRun(float size, float weight) => (int)(size * (Toint(Usable(weight)) / 100f));

    /// <remarks>A negative or non-finite weight from broken data would never end the subtraction; it counts as 0.</remarks>
    private static float Usable(float weight) => float.IsFinite(weight) && weight > 0 ? weight : 0;

    /// <summary>The sum of the elements.</summary>
    public static float SumOfElements(List<float> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        float sum = 0;
        foreach (float v in list)
        {
            sum += v;
        }

        return sum;
    }
}
