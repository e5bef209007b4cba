using Wavefire.Game;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Tutorial;

/// <summary>Words the "take the gun" hint after what the gun shop shows, and points its arrow at the control that leads there.</summary>
/// <remarks>
/// The lesson shows this hint as soon as the second gun page is in view, whichever gun that is: on another
/// gun's page the hint names that gun and points on, on the wanted gun's page it asks for SELECT.
/// </remarks>
public sealed class ShopGunHint : Behaviour
{
    /// <summary>The title and body on the wanted gun's page.</summary>
    public const string TakeTitle = "TAKE THE SHOTGUN";

    /// <summary>The body on the wanted gun's page.</summary>
    public const string TakeBody = "Press SELECT: it hits hard up close";

    /// <summary>The body on a page after the wanted gun.</summary>
    public const string BackBody = "Not this one: press < to go back to the Shotgun";

    /// <summary>The body on a page before the wanted gun.</summary>
    public const string OnBody = "Not this one: press > to find the Shotgun";

    /// <summary>The body while the gun shop is closed.</summary>
    public const string ClosedBody = "Press SHOP: the Shotgun is on the gun page";

    /// <summary>The gun the lesson has the player take.</summary>
    public string Wanted = ShopLessonEnd.TakenGun;

    /// <summary>The path under the canvas of the gun screen.</summary>
    public string ScreenPath = string.Empty;

    /// <summary>The path under the canvas of the menu's shop button.</summary>
    public string ShopButtonPath = string.Empty;

    /// <summary>The hint's title.</summary>
    public Text? Title;

    /// <summary>The hint's body.</summary>
    public Text? Body;

    /// <summary>The hint's arrow.</summary>
    public HintArrow? Arrow;

    [NonSerialized]
    private GunUIManager? _screen;

    [NonSerialized]
    private Node? _shopButton;

    /// <inheritdoc/>
    protected override void OnActivate()
    {
        _screen ??= HintArrow.Resolve(Node, ScreenPath)?.GetComponent<GunUIManager>();
        _shopButton ??= HintArrow.Resolve(Node, ShopButtonPath);
        OnFrame();
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (_screen is not { Node.ActiveInHierarchy: true } screen || screen.Index < 0 || screen.Index >= screen.ListGuns.Count)
        {
            Show(TakeTitle, ClosedBody, _shopButton);
            return;
        }

        Node page = screen.ListGuns[screen.Index];
        if (page.Name == Wanted)
        {
            Show(TakeTitle, TakeBody, page.Find("SelectButton"));
            return;
        }

        bool wantedBefore = WantedIndex(screen) < screen.Index;
        Node? stage = screen.Node.Find("Showcase");
        Show(page.Find("Title")?.GetComponent<Text>()?.Value ?? page.Name, wantedBefore ? BackBody : OnBody, stage?.Find(wantedBefore ? "Previous" : "Next"));
    }

    private int WantedIndex(GunUIManager screen)
    {
        for (int i = 0; i < screen.ListGuns.Count; i++)
        {
            if (screen.ListGuns[i].Name == Wanted)
            {
                return i;
            }
        }

        return screen.ListGuns.Count;
    }

    private void Show(string title, string body, Node? target)
    {
        if (Title != null && !ReferenceEquals(Title.Value, title))
        {
            Title.Value = title;
        }

        if (Body != null && !ReferenceEquals(Body.Value, body))
        {
            Body.Value = body;
        }

        if (Arrow != null)
        {
            Arrow.Target = target;
        }
    }
}
