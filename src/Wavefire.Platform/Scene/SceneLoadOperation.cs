namespace Wavefire.Platform.Scene;

/// <summary>A scene load running in the background while the old scene plays on.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName)
    {
        SceneName = sceneName;
    }

    /// <summary>The scene being loaded.</summary>
    public string SceneName { get; }

    /// <summary>0 to 0.9 while loading, held at 0.9 until activation is allowed, 1 when done.</summary>
    public float Progress { get; internal set; }

    /// <summary>Whether the new scene may replace the old one once loaded; true unless set false.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>True once the new scene has replaced the old one.</summary>
    public bool IsDone { get; internal set; }
}
