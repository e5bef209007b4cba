/*
 * Plays a fresh game through a list of errands and writes the player's state to the test output,
 * until the daily claim becomes the current errand.
 */
using Wavefire.Game;
using Xunit.Abstractions;
namespace Wavefire.Autoplay.Tests;
public sealed class ZzDebug(ITestOutputHelper output)
{
    [Fact]
    public void Trace()
    {
        using var session = new PlaySession([Errand.BuyUpgrade, Errand.WinLevel, Errand.WinLevel, Errand.WinLevel, Errand.BuyGun, Errand.BuyOutfit, Errand.BuyMap, Errand.ClaimDaily]);
        double next = 0;
        try {
        // The condition runs before each frame, so it also does the sampling: every 20 game
        // seconds, then every 2 once past 600.
        session.PlayUntil(() => { if (session.Seconds >= next) { next += (session.Seconds > 600 ? 2 : 20); output.WriteLine($"{session.Seconds:0}: {session.Player.Describe()} won={session.Player.LevelsWon} deaths={session.Player.Deaths} coins={PlaySession.Balance}"); } return session.Player.Current == Errand.ClaimDaily; }, "x", 3000);
        } catch (Exception e) { output.WriteLine(e.Message); }
    }
}
