/*
 * Checks how the player's health reacts to hits: the grace time after birth and revive, shield
 * charges, the flat tutorial cost and the delayed game over. The fixture is asked for a
 * CountingReciver, which records when death runs wake and end, so tests can tell how often and in
 * which frame the game over step ran. Most tests call Settle first, since hits in the grace time
 * are ignored.
 */
using Wavefire.Game;
using Wavefire.Game.Tests.Player;
using Wavefire.Platform.Runtime;

namespace Wavefire.Game.Tests.Combat;

public sealed class PlayerReciverTests : IDisposable
{
    private readonly CharacterFixture _f = new(testReciver: true);

    public PlayerReciverTests()
    {
        // With this off, a hit costs a flat 10 whatever its size, which would spoil the amounts
        // expected in the other tests.
        _f.Data.GamePlayMode = true;
    }

    private PlayerReciver R => _f.Reciver;

    /// <summary>
    /// The cast holds only because the fixture was built with testReciver set to true.
    /// </summary>
    private CountingReciver Counting => (CountingReciver)_f.Reciver;

    public void Dispose() => _f.Dispose();

    /// <summary>Steps past the grace time of the start.</summary>
    private void Settle() => _f.World.Steps(40);

    [Fact]
    public void Birth_reads_the_health_of_the_current_level_and_hits_in_the_grace_time_change_nothing_and_play_nothing()
    {
        Assert.Equal((100f, 100f), (R.MaxHp, R.CurrentHp));
        Assert.True(R.CanRevise);
        Assert.False(R.CanTakeDame);
        R.DeductHp(30);
        Assert.Equal(100, R.CurrentHp);
        Assert.Empty(_f.Played);

        Settle();
        R.DeductHp(30);
        Assert.Equal(70, R.CurrentHp);
        Assert.Equal(["Attacked"], _f.Played);
    }

    [Fact]
    public void A_revive_refills_to_the_current_levels_maximum_and_grants_the_full_grace_time_again()
    {
        Settle();
        R.DeductHp(60);
        _f.SetLevel("Hp", 2);

        R.ReBorn();
        _f.World.Steps(1);
        Assert.Equal((200f, 200f), (R.MaxHp, R.CurrentHp));

        // One frame plus 19 is 20 since the revive, and the hit is still ignored; ten frames later
        // the same hit lands. The grace time must therefore end between frames 20 and 30.
        _f.World.Steps(19);
        R.DeductHp(30);
        Assert.Equal(200, R.CurrentHp);
        _f.World.Steps(10);
        R.DeductHp(30);
        Assert.Equal(170, R.CurrentHp);
    }

    [Fact]
    public void Each_shield_charge_absorbs_one_hit_with_only_its_sound()
    {
        Settle();
        R.invulnerable();
        Assert.Equal(2, R.CurinvulnerableNumber);

        R.DeductHp(20);
        R.DeductHp(20);
        Assert.Equal((100f, 0f), (R.CurrentHp, R.CurinvulnerableNumber));
        Assert.Equal(0, R.DeathRunCount);
        // The wait is as long as the one that ends in game over elsewhere, so it would expose a
        // death run started by an absorbed hit.
        _f.World.Steps(30);
        Assert.Equal(0, Counting.RunsWoken);

        R.DeductHp(20);
        Assert.Equal(80, R.CurrentHp);
        Assert.Equal(["Attacked", "Attacked", "Attacked"], _f.Played);
    }

    [Theory]
    [InlineData(false, 90f)]
    [InlineData(true, 65f)]
    public void In_the_tutorial_every_hit_costs_10(bool gamePlayMode, float left)
    {
        Settle();
        _f.Data.GamePlayMode = gamePlayMode;

        R.DeductHp(35);

        Assert.Equal(left, R.CurrentHp);
    }

    [Fact]
    public void Every_hit_of_a_life_waits_to_die_and_the_game_over_step_runs_once_in_the_frame_they_all_wake()
    {
        Settle();
        // 55 falls to 35, then 15, and the third hit would give -5, which is held at 0. The two
        // hits that do not kill start a waiting run as well, hence a count of 3.
        R.CurrentHp = 55;
        R.DeductHp(20);
        R.DeductHp(20);
        R.DeductHp(20);
        Assert.Equal(0, R.CurrentHp);
        Assert.Equal(3, R.DeathRunCount);

        _f.World.Steps(20);
        Assert.Empty(Counting.GameOverFrames);
        Assert.True(_f.SoundHolder.ActiveSelf);

        _f.World.Steps(10);
        int frame = Assert.Single(Counting.GameOverFrames);
        // The three runs were started in one frame, so they end in one frame too, while the game
        // over step is recorded once.
        Assert.Equal([frame, frame, frame], Counting.RunEndFrames);
        Assert.True(R.PanelGate);
        Assert.False(_f.SoundHolder.ActiveSelf);
        Assert.Equal(0, R.CurrentHp);
    }

    [Fact]
    public void A_dead_character_ignores_hits_until_a_revive_so_one_death_is_one_game_over()
    {
        Settle();
        R.DeductHp(500);
        // Ten late hits, 30 frames apart, give each one time to start and finish a death run of
        // its own if it were accepted.
        for (int i = 0; i < 10; i++)
        {
            _f.World.Steps(30);
            R.DeductHp(20);
        }

        Assert.Equal((1, 1), (Counting.RunsWoken, Counting.GameOverFrames.Count));
        Assert.Equal(["Attacked"], _f.Played);

        R.ReBorn();
        _f.World.Steps(40);
        R.DeductHp(500);
        _f.World.Steps(30);
        Assert.Equal(2, Counting.GameOverFrames.Count);
    }

    [Fact]
    public void The_variant_that_is_not_reborn_keeps_its_health_and_warns_without_a_character()
    {
        PlayerReciverT twin = null!;
        _f.World.Build(() =>
        {
            twin = new Node(_f.World, "Twin").AddComponent<PlayerReciverT>();
            twin.MaxHp = 100;
            twin.CurrentHp = 40;
            twin.delaytime = 0.1f;
        });
        _f.World.Steps(10);
        Assert.Equal(40, twin.CurrentHp);
        Assert.True(twin.CanTakeDame);

        twin.ReBorn();
        _f.World.Steps(2);

        // The twin keeps 40 of 100 and can be hurt two frames after ReBorn, while the normal
        // receiver refills and ignores hits for at least 20 frames.
        Assert.Equal(40, twin.CurrentHp);
        Assert.True(twin.CanTakeDame);
        Assert.Contains(TestWorld.Log(_f.World).Of(LogLevel.Warning), m => m == "Twin (Node)can find playerCtrl");
    }
}
