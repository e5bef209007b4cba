using Wavefire.Game;
using Wavefire.Platform.Runtime;

namespace Wavefire.Content.Scenes.Tutorial;

/// <summary>Puts the character, and the camera rig with it, where the first lesson wants it, when a profile starts that lesson.</summary>
/// <remarks>
/// The first lesson drops its health pack at a fixed spot in the arena's corner; starting the character a few
/// steps from it lets the pack show on screen without pulling the camera far back. It acts in its first tick,
/// after the progress has been read and before the opening camera move takes the character's position.
/// </remarks>
public sealed class LessonStart : Behaviour
{
    /// <summary>Where the character stands when the lesson begins.</summary>
    public Vector3 Position;

    /// <summary>The tutorial level this start belongs to.</summary>
    public int Level;

    /// <inheritdoc/>
    protected override void OnFirstTick()
    {
        if (DataManager.Instance is not { GamePlayMode: false } store || store.TutorialLevel != Level || PlayerController.Instance?.Node is not { } character)
        {
            return;
        }

        Vector3 moved = Position - character.Position;
        character.Position = Position;
        if (CameraManager.Instance?.Node is { } rig)
        {
            rig.Position += moved;
        }
    }
}
