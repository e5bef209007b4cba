using System.Globalization;
using Wavefire.Game;
using Xunit.Abstractions;

namespace Wavefire.Autoplay.Tests;

/// <summary>Levels from the middle and the end of the main game, played by the automatic player with what a player would have bought by then.</summary>
/// <remarks>
/// The loadouts come from a run of levels 1 to 9 by the automatic player on the first map with the
/// starting gun, starting from the 40 coins the tutorial leaves: after each level it spent what it had on
/// the cheaper of the next weapon and health upgrade, as long as it could pay. Before level 5 that is
/// weapon level 2 and health level 2 with 70 coins over; before level 10 weapon level 4 and health level 4
/// with 595 over. The outpost is played with the same loadout, though a player who bought it would
/// have had 1000 coins less to spend.
/// </remarks>
public sealed class HordeLevelTests
{
    private readonly ITestOutputHelper _output;

    public HordeLevelTests(ITestOutputHelper output) => _output = output;

    // The outpost's walls cross the ring a crowd is led round.
    [Theory]
    [InlineData(4, "Map1", 2, 2, 70, 18)]
    [InlineData(9, "Map1", 4, 4, 595, 100)]
    [InlineData(9, "Map2", 4, 4, 595, 100)]
    public void The_automatic_player_wins_the_level_with_the_upgrades_the_levels_before_paid_for_without_dying_though_a_crowd_stands_against_it(
        int level, string map, int weapon, int health, int coins, int crowd)
    {
        using var session = new PlaySession([Errand.WinLevel], Progress(level, map, weapon, health, coins));
        int most = 0;
        session.PlayUntil(
            () =>
            {
                most = Math.Max(most, Standing());
                return session.Player.Done && PlaySession.OnMainGameMenu;
            },
            $"level {level + 1} won",
            1200);
        _output.WriteLine($"level {level + 1} on {map}: {session.Seconds:0} game s in {session.Wall.TotalSeconds:0.0} s; at most {most} standing at once; {session.Player.Deaths} deaths; {session.Player.Ledger}");

        Assert.Equal(0, session.Player.Deaths);
        Assert.True(most >= crowd, $"at most {most} enemies stood at once, not the crowd of {crowd} the level is made for");

        // Winning the last level starts the next round at the second.
        int next = level + 1 == Content.Scenes.Levels.Count ? 1 : level + 1;
        Assert.Equal(next, session.Saved().GetProperty("CurrentLevel").GetInt32());
        Assert.True(!session.Complaints.Any(), string.Join("\n", session.Complaints));
    }

    /// <summary>Enemies and bosses in the arena still on their feet.</summary>
    private static int Standing()
    {
        int n = 0;
        foreach (Node holder in HolderManager.Instance?.ListHolder ?? [])
        {
            if (holder.Name is not ("EnemiesHolder" or "BossesHolder"))
            {
                continue;
            }

            for (int i = 0; i < holder.ChildCount; i++)
            {
                Node enemy = holder.GetChild(i);
                n += enemy.ActiveSelf && enemy.GetComponentInChildren<DameReciver>() is { CurrentHp: > 0 } ? 1 : 0;
            }
        }

        return n;
    }

    /// <summary>A profile past the tutorial at <paramref name="level"/> on <paramref name="map"/>, with every gun at weapon level <paramref name="weapon"/> and health at <paramref name="health"/>.</summary>
    private static string Progress(int level, string map, int weapon, int health, int coins)
    {
        string w = weapon.ToString(CultureInfo.InvariantCulture);
        string guns = string.Join(",", new[] { "Ak47", "Pistol", "Shotgun", "Sniper" }.Select(g => $$"""{"Name":"{{g}}","CurrentUpgrade":{{w}}}"""));
        return $$"""
            {"FistCamMove":true,"TutorialLevel":3,"CurrentMap":"{{map}}","CurrentGunName":"Ak47","Coin":{{coins}},"CurrentLevel":{{level}},
             "ListUpGradeAbleData":[{"ListUpdate":[{"Name":"Coin","CurrentUpgrade":0}]},{"ListUpdate":[{{guns}}]},{"ListUpdate":[{"Name":"Hp","CurrentUpgrade":{{health}}}]}]}
            """;
    }
}
