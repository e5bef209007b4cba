using Wavefire.Platform.Runtime;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Shop;

/// <summary>Switches the shop between its pages and lights the tab of the page shown.</summary>
/// <remarks>The outfit page needs the backdrop open where its 3D preview shows, so each page names the backdrop it stands on.</remarks>
public sealed class ShopTabs : Behaviour
{
    /// <summary>The pages, in tab order.</summary>
    public List<Node> Pages = [];

    /// <summary>The tab faces, in tab order.</summary>
    public List<Image> Tabs = [];

    /// <summary>Each page's backdrop, in tab order.</summary>
    public List<Node> Backdrops = [];

    /// <summary>The face colour of the tab shown.</summary>
    public Color On;

    /// <summary>The face colour of the other tabs.</summary>
    public Color Off;

    /// <summary>Shows page <paramref name="index"/> and hides the others.</summary>
    public void Show(int index)
    {
        for (int i = 0; i < Pages.Count; i++)
        {
            Pages[i].SetActive(i == index);
            if (i < Tabs.Count)
            {
                Tabs[i].Color = i == index ? On : Off;
            }
        }

        foreach (Node backdrop in Backdrops)
        {
            backdrop.SetActive(false);
        }

        if (index < Backdrops.Count)
        {
            Backdrops[index].SetActive(true);
        }
    }
}
