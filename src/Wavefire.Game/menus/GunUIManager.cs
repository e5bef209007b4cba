using System.Collections;
using Wavefire.Platform.Tweening;
using Wavefire.Platform.Ui;

namespace Wavefire.Game;

/// <summary>The shop's gun screen: a row of gun pages that slides one page at a time, with bars that follow the page's statistics.</summary>
public partial class GunUIManager : MyBehaviour
{
    /// <summary>How far the row moves for one page.</summary>
    public const float PageWidth = 3000f;

    /// <summary>The gun pages, children of <see cref="Holder"/>, in the gun controller's order.</summary>
    public List<Node> ListGuns = [];

    /// <summary>For each page, the holder's local x that brings it into view.</summary>
    public List<float> ListGunxPos = [];

    /// <summary>The page in view.</summary>
    public int Index;

    /// <summary>The row of pages; sliding it changes the page in view.</summary>
    public Node? Holder;

    /// <summary>The parent of the statistic bars.</summary>
    public Node? Status;

    /// <summary>Seconds of one slide.</summary>
    public float ChangepageTime = 0.3f;

    /// <summary>Read by nothing.</summary>
    public float BaseHolderPosX;

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        LoadStatusSlider();
        LoadListGuns();
    }

    /// <inheritdoc/>
    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        StartRoutine(TakeStartIndexDelay());
    }

    /// <inheritdoc/>
    protected override void OnActivate()
    {
        base.OnActivate();
        StartRoutine(TakeStartIndexDelay());
        HolderMoveTo(Index);
        SelectGun();
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep() => SliderStatus();

    /// <summary>The next page; nothing on the last.</summary>
    public void IncreaseIndex()
    {
        if (Index < ListGuns.Count - 1)
        {
            Index++;
            HolderMoveTo(Index);
            SelectGun();
        }
    }

    /// <summary>The previous page; nothing on the first.</summary>
    public void DecreaseIndex()
    {
        if (Index > 0)
        {
            Index--;
            HolderMoveTo(Index);
            SelectGun();
        }
    }

    /// <summary>Slides the row to page <paramref name="index"/> over <see cref="ChangepageTime"/> seconds.</summary>
    /// <remarks>A slide still running is dropped first, so quick presses never fight over the row.</remarks>
    public void HolderMoveTo(int index)
    {
        if (Holder == null || index < 0 || index >= ListGunxPos.Count)
        {
            return;
        }

        Holder.KillTweens();
        Holder.TweenLocalMoveX(ListGunxPos[index], ChangepageTime).SetEase(Ease.Linear);
    }

    /// <summary>Tells the button hub which control of the page in view counts as chosen.</summary>
    public void SelectGun()
    {
        ButtonManager? hub = ButtonManager.Instance;
        if (hub == null || Index < 0 || Index >= ListGuns.Count)
        {
            return;
        }

        Node page = ListGuns[Index];
        foreach (Node child in page.Children)
        {
            if (child.GetComponent<Button>() != null && child.ActiveInHierarchy)
            {
                hub.Currentbutton = child;
                return;
            }
        }

        hub.Currentbutton = page;
        if (page.GetComponentInChildren<ButtonStatus>(includeInactive: true) is { } item)
        {
            StartRoutine(item.Perform());
        }
    }

    /// <summary>Puts <see cref="Index"/> on the page of the gun in use; page 0 when none carries its name.</summary>
    public void TakeStartIndex()
    {
        Index = 0;
        string? current = DataManager.Instance?.CurrentGunName;
        int pages = Math.Min(ListGuns.Count, GunCtrl.Instance?.ListGuns.Count ?? 0);
        for (int i = 0; i < pages; i++)
        {
            if (ListGuns[i].Name == current)
            {
                Index = i;
                return;
            }
        }
    }

    /// <summary>Lists, per child of <see cref="Status"/>, the first slider on it or below it.</summary>
    protected virtual void LoadStatusSlider()
    {
        if (ListStatusSlider.Count > 0 || Status == null)
        {
            return;
        }

        foreach (Node child in Status.Children)
        {
            if (child.GetComponentInChildren<Slider>(includeInactive: true) is { } slider)
            {
                ListStatusSlider.Add(slider);
            }
        }
    }

    /// <summary>Lists the holder's children as the pages, each one page width left of the one before.</summary>
    protected virtual void LoadListGuns()
    {
        if (ListGuns.Count > 0 || Holder == null)
        {
            return;
        }

        float x = Holder.LocalPosition.X;
        foreach (Node page in Holder.Children)
        {
            ListGuns.Add(page);
            ListGunxPos.Add(x);
            x -= PageWidth;
        }
    }

    private IEnumerator TakeStartIndexDelay()
    {
        yield return Wait.Until(() => !string.IsNullOrEmpty(DataManager.Instance?.CurrentGunName));
        TakeStartIndex();
        HolderMoveTo(Index);
        SelectGun();
    }
}
