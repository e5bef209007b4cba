using Wavefire.Platform.Rendering;

namespace Wavefire.Game;

/// <summary>A text in the 3D world that rewrites itself every physics step from the game's current values.</summary>
public class WorldTextPerform : MyBehaviour
{
    /// <summary>The world text on this performer's own scene object.</summary>
    public TextMesh? Text;

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        Text ??= Node.GetComponent<TextMesh>();
    }

    /// <summary>Rebuilds the text; nothing in the base.</summary>
    protected virtual void PreformText()
    {
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep() => PreformText();
}
