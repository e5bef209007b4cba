using System.Collections;

namespace Wavefire.Game;

/// <summary>Holds every gun under its "Prefabs" child and shows the one selected in the progress store.</summary>
public class GunCtrl : MyBehaviour
{
    /// <summary>The instance field.</summary>
    protected static GunCtrl? instance;

    /// <summary>The gun nodes, in child order.</summary>
    public List<Node> ListGuns = [];

    /// <summary>Each gun's data, same order; an entry stays empty when its asset is missing.</summary>
    public List<GunsSO?> ListGunSO = [];

    /// <summary>The gun behaviour of the gun now shown.</summary>
    public Shooting? shooting;

    /// <summary>The reload indicator.</summary>
    public Node? ReloadPanel;

    /// <summary>The live instance, or null.</summary>
    public static GunCtrl? Instance => SingletonRule.Live(instance);

    /// <summary>The gun behaviour of the gun now shown.</summary>
    public Shooting? Shooting => shooting;

    /// <summary>Shows the gun named by the progress store's <see cref="DataManager.CurrentGunName"/>.</summary>
    public void ActiveGun()
    {
        if (DataManager.Instance is { } store)
        {
            ActiveGunbyName(store.CurrentGunName);
        }
    }

    /// <summary>Shows the gun node named <paramref name="name"/> and hides every other; with no match all are hidden.</summary>
    public void ActiveGunbyName(string name)
    {
        foreach (Node gun in ListGuns)
        {
            if (gun.Name == name)
            {
                gun.SetActive(true);
                shooting = gun.GetComponentInChildren<Shooting>();
            }
            else
            {
                gun.SetActive(false);
            }
        }
    }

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
        LoadShooting();
        LoadPrefabs();
        LoadGunSO();
    }

    /// <inheritdoc/>
    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        StartRoutine(ActiveGunWhenStoreReady());
    }

    /// <summary>Lists the children of "Prefabs" as the guns, unless set in content.</summary>
    protected virtual void LoadPrefabs()
    {
        if (ListGuns.Count > 0 || Node.Find("Prefabs") is not { } prefabs)
        {
            return;
        }

        foreach (Node gun in prefabs.Children)
        {
            ListGuns.Add(gun);
        }
    }

    /// <summary>Takes the first gun behaviour shown below the controller and hands it the reload indicator.</summary>
    protected virtual void LoadShooting()
    {
        if (shooting != null)
        {
            return;
        }

        shooting = Node.GetComponentInChildren<Shooting>();
        if (shooting != null)
        {
            shooting.ReloadPanel = ReloadPanel;
        }
    }

    /// <summary>Loads each gun's data at "Guns/" and the gun node's name, unless set in content.</summary>
    protected virtual void LoadGunSO()
    {
        if (ListGunSO.Count > 0 || Node.Find("Prefabs") is not { } prefabs)
        {
            return;
        }

        foreach (Node gun in prefabs.Children)
        {
            ListGunSO.Add(World.Resources.Load<GunsSO>("Guns/" + gun.Name));
            Log.Info(Node.Name + " LoadSO");
        }
    }

    private IEnumerator ActiveGunWhenStoreReady()
    {
        yield return Wait.Until(() => DataManager.Instance != null);
        ActiveGun();
    }
}
