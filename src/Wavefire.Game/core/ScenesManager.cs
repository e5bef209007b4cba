using System.Collections;
using Wavefire.Platform.Ui;

namespace Wavefire.Game;

/// <summary>Loads scenes in the background behind the loading screen; survives scene loads.</summary>
/// <remarks>
/// The first one created stays for the whole run and reloads its own scene once behind the loading
/// screen; a later scene's copy destroys its whole node, loading screen included.
/// </remarks>
public class ScenesManager : MyBehaviour
{
    /// <summary>Where a background load stops until it may replace the scene.</summary>
    public const float HeldProgress = 0.9f;

    /// <summary>The instance field.</summary>
    protected static ScenesManager? instance;

    /// <summary>The loading screen, shown during a load.</summary>
    public Node? LoadingScene;

    /// <summary>The progress bar on the loading screen, 0 to 1.</summary>
    public Slider? LoadingSlider;

    [NonSerialized]
    private SceneLoadOperation? _load;

    /// <summary>The live instance, or null.</summary>
    public static ScenesManager? Instance => SingletonRule.Live(instance);

    /// <summary>A routine that loads <paramref name="sceneName"/> behind the loading screen.</summary>
    /// <remarks>
    /// The new scene takes over once the old scene's store and map data are ready. A request while a
    /// load runs is dropped: the later load would leave the first one's routine waiting for good.
    /// </remarks>
    public IEnumerator LoadScene(string sceneName)
    {
        if (string.IsNullOrEmpty(sceneName) || !World.Scenes.Has(sceneName))
        {
            // An unknown scene would keep the loading screen up for good.
            Log.Warning(Node + " Can not load scene " + sceneName);
            yield break;
        }

        if (_load is { IsDone: false })
        {
            yield break;
        }

        CoinUISpawner.Instance?.PayOutstanding();
        SceneLoadOperation load = _load = World.Scenes.LoadSceneAsync(sceneName);
        load.AllowActivation = false;
        LoadingScene?.SetActive(true);
        float shown;
        do
        {
            shown = load.Progress;
            if (LoadingSlider != null)
            {
                LoadingSlider.Value = shown;
                shown = LoadingSlider.Value;
            }

            yield return Wait.Seconds(0.1f);
        }
        while (!Canload() || shown < HeldProgress);

        yield return Wait.Seconds(0.2f);
        load.AllowActivation = true;
        LoadingScene?.SetActive(false);
    }

    /// <summary>Reloads the active scene: behind the loading screen when a scene loader runs, else directly.</summary>
    /// <remarks>
    /// The load runs on the scene loader, which outlives the scene: a routine on the pressed control
    /// would end when the control hides and leave the loading screen up for good. A gameplay scene
    /// opened on its own (in development) has no scene loader; its reloads still work.
    /// </remarks>
    public static void Reload(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.Scenes.ActiveSceneName is not { } scene)
        {
            return;
        }

        if (Instance is { } scenes)
        {
            scenes.StartRoutine(scenes.LoadScene(scene));
            return;
        }

        CoinUISpawner.Instance?.PayOutstanding();
        world.Scenes.LoadScene(scene);
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance is { } kept && kept != this)
        {
            World.Destroy(Node);
            return;
        }

        instance = this;
        World.KeepAcrossLoads(Node);
    }

    /// <inheritdoc/>
    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        ManagerAds.ins?.ShowBanner();
        if (World.Scenes.ActiveSceneName is { } scene)
        {
            StartRoutine(LoadScene(scene));
        }
    }

    /// <summary>True when the progress store and the map data are ready.</summary>
    protected virtual bool Canload() =>
        DataManager.Instance is { CurrentMap: not null, ListShopData: not null } && MapManager.Instance is { ListBossSapwnPos: not null };
}
