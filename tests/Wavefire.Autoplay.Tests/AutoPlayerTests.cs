using Wavefire.Game;
using Xunit.Abstractions;

namespace Wavefire.Autoplay.Tests;

/// <summary>The shipped game played from a fresh profile by the automatic player, through player input only.</summary>
public sealed class AutoPlayerTests
{
    private readonly ITestOutputHelper _output;

    public AutoPlayerTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void A_fresh_profile_plays_every_tutorial_level_in_order_and_reaches_the_main_menu_in_the_main_game()
    {
        using var session = new PlaySession([]);
        var levels = new List<string>();
        session.PlayUntil(() => NoteLevel(levels) && PlaySession.OnMainGameMenu, "the main menu of the main game", 900);
        _output.WriteLine($"tutorial: {session.Seconds:0} game s in {session.Wall.TotalSeconds:0.0} s; {session.Player.Ledger}");

        Assert.Equal(["Tutorial 1", "Tutorial 2", "Tutorial 3"], levels);
        Assert.True(session.Saved().GetProperty("TutorialLevel").GetInt32() > GameManager.TutorialLevelsToMainGame, "the progress file still says the tutorial");
        Assert.True(!session.Complaints.Any(), string.Join("\n", session.Complaints));
    }

    /// <summary>Notes the tutorial level on show when it is new; always true, to sit in a wait's condition.</summary>
    private static bool NoteLevel(List<string> levels)
    {
        if (TutorialLevelManager.Instance?.ListLevels.Find(l => l.ActiveSelf) is { } level && (levels.Count == 0 || levels[^1] != level.Name))
        {
            levels.Add(level.Name);
        }

        return true;
    }
}
