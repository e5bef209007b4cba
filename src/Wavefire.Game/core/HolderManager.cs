namespace Wavefire.Game;

/// <summary>Lists the holders that pools place their objects under and switches them by name.</summary>
public class HolderManager : MyBehaviour
{
    /// <summary>The instance field.</summary>
    protected static HolderManager? instance;

    /// <summary>The holders; filled from the manager's children when left empty.</summary>
    public List<Node> ListHolder = [];

    /// <summary>The live instance, or null.</summary>
    public static HolderManager? Instance => SingletonRule.Live(instance);

    /// <summary>Activates every holder named <paramref name="name"/>.</summary>
    public void ActiveHolder(string name) => SetHolders(name, true);

    /// <summary>Deactivates every holder named <paramref name="name"/>.</summary>
    public void DeActiveHolder(string name) => SetHolders(name, false);

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        SingletonRule.Claim(ref instance, this);
    }

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        LoadListHolder();
    }

    /// <summary>Lists the manager's direct children when no holder was set.</summary>
    protected virtual void LoadListHolder()
    {
        if (ListHolder.Count > 0)
        {
            return;
        }

        foreach (Node child in Node.Children)
        {
            ListHolder.Add(child);
        }
    }

    private void SetHolders(string name, bool active)
    {
        foreach (Node holder in ListHolder)
        {
            if (holder.Name == name)
            {
                holder.SetActive(active);
            }
        }
    }
}
