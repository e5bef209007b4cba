using System.Collections;
using Wavefire.Game;
using Wavefire.Platform.Runtime;

namespace Wavefire.Content.Scenes.Tutorial;

/// <summary>Marks the gun-shop lesson done once the player has been in the gun shop and left it with the Shotgun in hand.</summary>
/// <remarks>
/// The lesson itself never says it is done, and a lesson wave holds its level until it does; without
/// this the level would never be won, and the player would wait on a menu with only the shop to press.
/// </remarks>
public sealed class ShopLessonEnd : Behaviour
{
    /// <summary>The gun the lesson has the player take.</summary>
    public const string TakenGun = "Shotgun";

    /// <summary>The lesson watched, on the same wave.</summary>
    public TutorialLevel3? Lesson;

    /// <inheritdoc/>
    protected override void OnActivate() => StartRoutine(Watch());

    private IEnumerator Watch()
    {
        if (Lesson == null)
        {
            yield break;
        }

        TutorialLevel3 lesson = Lesson;
        yield return Wait.Until(() => lesson.ShopGunPannel is { ActiveInHierarchy: true });
        yield return Wait.Until(() => lesson.ShopGunPannel is not { ActiveInHierarchy: true } && DataManager.Instance?.CurrentGunName == TakenGun);
        lesson.IsDone = true;
    }
}
