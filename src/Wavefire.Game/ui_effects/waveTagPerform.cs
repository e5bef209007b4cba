using System.Collections;
using Wavefire.Platform.Ui;

namespace Wavefire.Game;

/// <summary>The wave banner: grows in, stays a second, shrinks away and hides; its text names the wave.</summary>
public class waveTagPerform : MyBehaviour
{
    /// <summary>The banner's label, the first on the tag or below it.</summary>
    public Text? Thistext;

    /// <summary>Announces the start of the wave named <paramref name="WaveName"/>; started by the wave spawner on its own behaviour.</summary>
    public IEnumerator StartWavePerform(string WaveName)
    {
        yield return Wait.Until(WaveRuns);
        PerformStartWaveText(WaveName);
    }

    /// <summary>Announces the end of the wave named <paramref name="WaveName"/>; started by the wave spawner on its own behaviour.</summary>
    public IEnumerator ENdWavePerform(string WaveName)
    {
        yield return Wait.Until(WaveRuns);
        PerformEndWaveText(WaveName);
    }

    /// <summary>Shows the wave's name followed by " Started" at once.</summary>
    public void PerformStartWaveText(string WaveName)
    {
        if (Thistext != null)
        {
            Thistext.Value = WaveName + " Started";
        }
    }

    /// <summary>Shows the wave's name followed by " Survived" at once.</summary>
    public void PerformEndWaveText(string WaveName)
    {
        if (Thistext != null)
        {
            Thistext.Value = WaveName + " Survived";
        }
    }

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        Thistext ??= Node.GetComponentInChildren<Text>(includeInactive: true);
    }

    /// <inheritdoc/>
    protected override void OnActivate() => StartRoutine(Appear());

    private static bool WaveRuns() => LevelManager.Instance is { CrLevelname.Length: > 0 };

    /// <remarks>A banner shown again while it still shrinks waits for the shrink to end before it grows.</remarks>
    private IEnumerator Appear()
    {
        yield return Wait.Until(() => Node.LocalScale.Y <= 0f);
        World.Tweens.ScaleY(Node, 1f, 0.2f);
        yield return Wait.Until(() => Node.LocalScale.Y >= 1f);
        yield return Wait.Seconds(1f);
        World.Tweens.ScaleY(Node, 0f, 0.2f);
        yield return Wait.Until(() => Node.LocalScale.Y <= 0f);
        Node.SetActive(false);
    }
}
