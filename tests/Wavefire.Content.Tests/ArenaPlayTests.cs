using Wavefire.Game;

namespace Wavefire.Content.Tests;

/// <summary>Play in the main game's first level, driven through the sticks: attacks, drops and where enemies come from.</summary>
public sealed class ArenaPlayTests : IDisposable
{
    private const int StepsPerSecond = 50;

    private readonly World _world;
    private readonly Dictionary<Node, bool> _soundsSeen = [];

    public ArenaPlayTests()
    {
        string data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "data.json"), """{"FistCamMove":true,"GamePlayMode":true,"TutorialLevel":3,"CurrentMap":"Map1","CurrentGunName":"Ak47"}""");
        _world = ContentWorld.Create(data);
        _world.Scenes.LoadNow(GameContent.GameplayScene);

        // The start button grows in a second after the menu opens.
        _world.Play(85);
        Tap.On(_world, "PlayButton");
    }

    public void Dispose() => _world.Shutdown();

    private static Node Player => PlayerController.Instance!.Node;

    private static PlayerReciver Character => PlayerController.Instance!.PlayerReciver!;

    private static Node Holder(string name) => HolderManager.Instance!.ListHolder.Single(h => h.Name == name);

    private static IEnumerable<Node> Active(string holder) => Holder(holder).Children.Where(c => c.ActiveSelf);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    [Fact]
    public void Punches_that_land_on_the_character_play_no_miss_sound()
    {
        int hits = 0;
        int misses = 0;
        float health = Character.CurrentHp;
        for (int i = 0; i < 60 * StepsPerSecond && hits < 3; i++)
        {
            _world.Play(1);
            misses += NewSounds(CONSTSoundsName.AttackMiss);
            if (Character.CurrentHp < health)
            {
                hits++;
            }

            health = Character.CurrentHp;
        }

        Assert.True(hits >= 3, "the first wave never reached the character");

        // The character stands on open ground: nothing else lies within a punch's reach.
        Assert.Equal(0, misses);
    }

    /// <summary>Counts the sounds named <paramref name="name"/> that started since the last call.</summary>
    private int NewSounds(string name)
    {
        int started = 0;
        foreach (Node sound in Holder("SoundHolder").Children)
        {
            bool on = sound.ActiveSelf;
            if (sound.Name == name && on && !_soundsSeen.GetValueOrDefault(sound))
            {
                started++;
            }

            _soundsSeen[sound] = on;
        }

        return started;
    }

    /// <summary>Steps while the aim stick fires at the nearest enemy close by, so drops fall near the character.</summary>
    private void StepWhileFighting(int steps)
    {
        for (int s = 0; s < steps; s++)
        {
            Vector2 aim = Vector2.Zero;
            float best = float.MaxValue;
            foreach (Node enemy in Active("EnemiesHolder").Concat(Active("BossesHolder")))
            {
                Vector2 to = Flat(enemy.Position - Player.Position);
                if (to.Length() < best && to.Length() > 0.01f)
                {
                    best = to.Length();
                    aim = Vector2.Normalize(to);
                }
            }

            InputManager.Instance!.Shootingstick!.SetExternalInput(aim);
            _world.Play(1);
        }
    }
}
