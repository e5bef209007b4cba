using Wavefire.Game;
using Wavefire.Platform.Runtime;

namespace Wavefire.Content.Scenes.Menus;

/// <summary>Switches on the scene loader that the start-up scene kept, once the gameplay scene is up.</summary>
/// <remarks>It wakes after the scene's build, when a switched-on root starts at once; later loads find it awake.</remarks>
public sealed class SceneLoaderWake : Behaviour
{
    /// <inheritdoc/>
    protected override void OnCreate()
    {
        foreach (Node root in World.Roots)
        {
            if (!root.ActiveSelf && root.GetComponent<ScenesManager>() != null)
            {
                root.SetActive(true);
            }
        }
    }
}
