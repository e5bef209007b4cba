using Wavefire.Platform.Rendering;

namespace Wavefire.Game;

/// <summary>The tutorial's hint panels, button sets and pointer.</summary>
public class TutorialUI : MyBehaviour
{
    /// <summary>The instance field.</summary>
    protected static TutorialUI? instance;

    /// <summary>The live instance, or null.</summary>
    public static TutorialUI? Instance => SingletonRule.Live(instance);

    /// <summary>Shows only hint panel <paramref name="index"/>.</summary>
    public void ActivePanel(int index)
    {
    }

    /// <summary>Hides every hint panel.</summary>
    public void DeActivePanel()
    {
    }

    /// <summary>Shows only button set <paramref name="index"/>.</summary>
    public void ActiveButton(int index)
    {
    }

    /// <summary>Shows every tutorial-controlled button.</summary>
    public void ActiveAll()
    {
    }

    /// <summary>Shows the pointer.</summary>
    public void ActiveTutorialPoint()
    {
    }

    /// <summary>Hides the pointer.</summary>
    public void DeActiveTutorialPoint()
    {
    }

    /// <summary>Points the pointer at <paramref name="TarGet"/> and tints it.</summary>
    public void SetCollorTutorialPoint(Node TarGet, Color color)
    {
    }
}
