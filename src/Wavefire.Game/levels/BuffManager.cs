namespace Wavefire.Game;

/// <summary>Counts the pick-ups lying in the level and remembers the boost taken last.</summary>
public class BuffManager : MyBehaviour
{
    /// <summary>The instance field.</summary>
    protected static BuffManager? instance;

    /// <summary>The pick-up taken last.</summary>
    public Node? CurrentBuff;

    /// <summary>The effect shown for the boost taken last.</summary>
    public Node? CurrentBuffEffect;

    /// <summary>Per type, how many pick-ups may lie in the level at once.</summary>
    public List<float> ListLimitNumberofBuff = [];

    /// <summary>Per type, how many lie in the level now.</summary>
    public List<float> ListCurrentNumberofBuff = [];

    /// <summary>The live instance, or null.</summary>
    public static BuffManager? Instance => SingletonRule.Live(instance);
}
