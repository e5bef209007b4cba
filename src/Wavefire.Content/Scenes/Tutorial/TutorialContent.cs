using Wavefire.Game;

namespace Wavefire.Content.Scenes.Tutorial;

/// <summary>The tutorial of the gameplay scene: its levels, its panel of hints, its pointer, and what the menus must still wire.</summary>
public sealed class TutorialContent
{
    private TutorialContent(TutorialUI ui, TutorialLevelManager levels, IReadOnlyList<TutorialLevel3> shopLessons)
    {
        Ui = ui;
        Levels = levels;
        ShopLessons = shopLessons;
    }

    /// <summary>The display; its node is the panel named "TutorialPanel", which the panel controller hides in the main game.</summary>
    public TutorialUI Ui { get; }

    /// <summary>The tutorial panel's node.</summary>
    public Node Panel => Ui.Node;

    /// <summary>The tutorial level manager.</summary>
    public TutorialLevelManager Levels { get; }

    /// <summary>The gun-shop lessons, which need the shop's gun panel and page controller.</summary>
    public IReadOnlyList<TutorialLevel3> ShopLessons { get; }

    /// <summary>Builds the tutorial: the panel on <paramref name="canvas"/>, the pointer and the levels in the world.</summary>
    /// <param name="world">The world.</param>
    /// <param name="canvas">The screen canvas.</param>
    /// <param name="gameplayPanel">The in-play panel.</param>
    /// <param name="hud">The in-play display: its health bars and wave banner.</param>
    public static TutorialContent Build(World world, Node canvas, Node gameplayPanel, Hud hud)
    {
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(canvas);
        TutorialUI ui = TutorialHints.Build(canvas);
        ui.TutorialPoint = TutorialPointer.Build(world);
        (TutorialLevelManager levels, List<TutorialLevel3> shop) = TutorialLevels.Build(world, gameplayPanel, hud.HealthBars, hud.WaveTag);
        return new TutorialContent(ui, levels, shop);
    }

    /// <summary>Finds the controlled buttons by name under <paramref name="menus"/> and fills the button sets.</summary>
    public void WireButtons(Node menus) => TutorialButtons.Wire(Ui, menus);

    /// <summary>Gives the shop lessons the gun shop's panel and page controller.</summary>
    public void WireShop(Node shopGunPanel, GunUIManager pages)
    {
        foreach (TutorialLevel3 lesson in ShopLessons)
        {
            lesson.ShopGunPannel = shopGunPanel;
            lesson.gunUIManager = pages;
        }
    }
}
