using System.Collections;

namespace Wavefire.Game;

/// <summary>Loads scenes in the background behind the loading screen; survives scene loads.</summary>
public class ScenesManager : MyBehaviour
{
    /// <summary>The instance field.</summary>
    protected static ScenesManager? instance;

    /// <summary>The live instance, or null.</summary>
    public static ScenesManager? Instance => SingletonRule.Live(instance);

    /// <summary>A routine that loads <paramref name="sceneName"/> behind the loading screen; the caller starts it.</summary>
    public IEnumerator LoadScene(string sceneName)
    {
        yield break;
    }

    /// <summary>True when the progress store and the map data are ready.</summary>
    protected virtual bool Canload() => false;
}
