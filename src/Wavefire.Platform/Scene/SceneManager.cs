namespace Wavefire.Platform.Scene;

/// <summary>Builds scenes by name and replaces the current scene at the end of a frame.</summary>
/// <remarks>
/// A scene is made by a content builder registered under its name. Replacing a scene destroys every
/// root that is not kept across loads, then builds the new scene and activates it as a whole.
/// </remarks>
public sealed class SceneManager
{
    /// <summary>How far a background load gets in one frame.</summary>
    private const float ProgressPerFrame = 0.3f;

    private readonly World _world;
    private readonly Dictionary<string, Action<World>> _builders = new(StringComparer.Ordinal);
    private string? _pendingScene;
    private SceneLoadOperation? _pendingAsync;

    internal SceneManager(World world)
    {
        _world = world;
    }

    /// <summary>The name of the scene that is showing, or null before the first load.</summary>
    public string? ActiveSceneName { get; private set; }

    /// <summary>How many times a scene has been built in this world.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Registers the builder of a scene.</summary>
    public void Register(string name, Action<World> builder) => _builders[name] = builder;

    /// <summary>True when a builder is registered under <paramref name="name"/>.</summary>
    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Builds a scene at once, replacing the current one (used at start-up and by tests).</summary>
    public void LoadNow(string name)
    {
        _world.FlushDestroyed();
        Replace(name);
    }

    /// <summary>Replaces the scene with <paramref name="name"/> at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (Check(name))
        {
            _pendingScene = name;
        }
    }

    /// <summary>Loads <paramref name="name"/> in the background; the old scene runs until the load completes.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        var op = new SceneLoadOperation(name);
        if (Check(name))
        {
            _pendingAsync = op;
        }

        return op;
    }

    internal void EndOfFrame()
    {
        if (_pendingAsync is { } op)
        {
            if (op.Progress < 0.9f)
            {
                op.Progress = MathF.Min(0.9f, op.Progress + ProgressPerFrame);
            }
            else if (op.AllowActivation)
            {
                _pendingAsync = null;
                _pendingScene = null;
                Replace(op.SceneName);
                op.Progress = 1f;
                op.IsDone = true;
                return;
            }
        }

        if (_pendingScene is { } name)
        {
            _pendingScene = null;
            Replace(name);
        }
    }

    private bool Check(string name)
    {
        if (_builders.ContainsKey(name))
        {
            return true;
        }

        _world.Log.Error($"Scene '{name}' is not registered");
        return false;
    }

    private void Replace(string name)
    {
        if (!_builders.TryGetValue(name, out Action<World>? builder))
        {
            _world.Log.Error($"Scene '{name}' is not registered");
            return;
        }

        foreach (Node root in _world.Roots.ToArray())
        {
            if (!root.IsKept)
            {
                _world.Destroy(root);
            }
        }

        _world.FlushDestroyed();
        ActiveSceneName = name;
        LoadCount++;
        _world.Build(() => builder(_world));
    }
}
