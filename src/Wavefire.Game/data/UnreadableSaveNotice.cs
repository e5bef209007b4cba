namespace Wavefire.Game;

/// <summary>Shows its banner while a progress file that could not be read is left alone and nothing is saved.</summary>
public class UnreadableSaveNotice : MyBehaviour
{
    /// <summary>The banner; editor value.</summary>
    public Node? Banner;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        bool show = Lsmanager.Instance?.UnreadableSave != null;
        if (Banner != null && Banner.ActiveSelf != show)
        {
            Banner.SetActive(show);
        }
    }
}
