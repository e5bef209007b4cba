namespace Wavefire.Game;

/// <summary>The hub of the menus' button handlers.</summary>
public class ButtonManager : MyBehaviour
{
    /// <summary>The instance field.</summary>
    protected static ButtonManager? instance;

    /// <summary>The lock buttons of the shop items.</summary>
    public List<Node> Listlockbutton = [];

    /// <summary>The item buttons of the shop, each named like its item.</summary>
    public List<Node> ListSelectButton = [];

    /// <summary>The shop button chosen last.</summary>
    public Node? Currentbutton;

    /// <summary>The item button to fall back to after a purchase.</summary>
    public Node? cache;

    /// <summary>The daily-reward button.</summary>
    public Node? DailyRewardButton;

    /// <summary>The live instance, or null.</summary>
    public static ButtonManager? Instance => SingletonRule.Live(instance);

    /// <summary>Resets the current gun and brings the character back.</summary>
    public void Reborn()
    {
    }

    /// <summary>Resets the progress and saves.</summary>
    public void ClearData()
    {
    }

    /// <summary>Takes the daily reward.</summary>
    public void ClickDailyReward()
    {
    }

    /// <summary>Shows the model named like <paramref name="obj"/> in the preview.</summary>
    public void LoadPlayerModel(Node obj)
    {
    }
}
