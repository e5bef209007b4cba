namespace Wavefire.Game;

/// <summary>The shop's model preview.</summary>
public class ModelUIManager : MyBehaviour
{
    /// <summary>The instance field.</summary>
    protected static ModelUIManager? instance;

    /// <summary>The live instance, or null.</summary>
    public static ModelUIManager? Instance => SingletonRule.Live(instance);

    /// <summary>Shows the model named <paramref name="name"/>.</summary>
    public void ActiveModel(string name)
    {
    }
}
