using Wavefire.Platform.Rendering;

namespace Wavefire.Game;

/// <summary>The tutorial's hint panels, button sets and pointer.</summary>
/// <remarks>It keeps no state of its own: what shows is simply which nodes are active.</remarks>
public class TutorialUI : MyBehaviour
{
    /// <summary>The instance field.</summary>
    protected static TutorialUI? instance;

    /// <summary>The hint panels, by index; filled with the direct children when left empty.</summary>
    public List<Node> ListPanels = [];

    /// <summary>Every interface button the tutorial may hide.</summary>
    public List<Node> Allbutton = [];

    /// <summary>The button sets, by index.</summary>
    public List<Trans> ListActivebutton = [];

    /// <summary>The root of the pointer; a <see cref="TutorialPointFollow"/> sits on it or below it.</summary>
    public Node? TutorialPoint;

    /// <summary>The live instance, or null.</summary>
    public static TutorialUI? Instance => SingletonRule.Live(instance);

    /// <summary>Shows only hint panel <paramref name="index"/>.</summary>
    /// <remarks>An index outside the list leaves every panel hidden.</remarks>
    public void ActivePanel(int index)
    {
        DeActivePanel();
        if (index >= 0 && index < ListPanels.Count)
        {
            ListPanels[index].SetActive(true);
        }
    }

    /// <summary>Hides every hint panel.</summary>
    public void DeActivePanel()
    {
        foreach (Node panel in ListPanels)
        {
            panel.SetActive(false);
        }
    }

    /// <summary>Shows only button set <paramref name="index"/>.</summary>
    /// <remarks>An index outside the list leaves every controlled button hidden.</remarks>
    public void ActiveButton(int index)
    {
        SetAll(false);
        if (index < 0 || index >= ListActivebutton.Count)
        {
            return;
        }

        foreach (Node button in ListActivebutton[index].List)
        {
            button.SetActive(true);
        }
    }

    /// <summary>Shows every tutorial-controlled button.</summary>
    public void ActiveAll() => SetAll(true);

    /// <summary>Shows the pointer.</summary>
    public void ActiveTutorialPoint() => TutorialPoint?.SetActive(true);

    /// <summary>Hides the pointer.</summary>
    public void DeActiveTutorialPoint() => TutorialPoint?.SetActive(false);

    /// <summary>Points the pointer at <paramref name="TarGet"/> and tints it.</summary>
    /// <remarks>Without a sprite under the follower the target still changes; only the tint is skipped.</remarks>
    public void SetCollorTutorialPoint(Node TarGet, Color color)
    {
        TutorialPointFollow? follow = TutorialPoint?.GetComponentInChildren<TutorialPointFollow>(includeInactive: true);
        if (follow == null)
        {
            return;
        }

        follow.Obj = TarGet;
        SpriteRenderer? sprite = follow.Node.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        if (sprite == null)
        {
            Log.Warning(Node + " CAnt found SpriteRenderer");
            return;
        }

        sprite.Color = color;
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        SingletonRule.Claim(ref instance, this);
    }

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        LoadListPanels();
    }

    /// <summary>Lists the direct children as the hint panels when none were set.</summary>
    protected virtual void LoadListPanels()
    {
        if (ListPanels.Count > 0)
        {
            return;
        }

        foreach (Node child in Node.Children)
        {
            ListPanels.Add(child);
        }
    }

    private void SetAll(bool active)
    {
        foreach (Node button in Allbutton)
        {
            button.SetActive(active);
        }
    }
}
