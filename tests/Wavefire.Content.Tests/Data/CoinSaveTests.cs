using System.Text;
using System.Text.Json;
using Wavefire.Game;

namespace Wavefire.Content.Tests.Data;

/// <summary>Coins picked up in a fight reach the progress file: within a second of play, and at once when the game is closed.</summary>
public sealed class CoinSaveTests : IDisposable
{
    private readonly MainGame _game = new();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_coin_picked_up_is_in_the_progress_file_when_the_game_closes_right_after_or_a_second_later(bool closeAtOnce)
    {
        _game.World.Play(60);

        // Twice, so the second save is written over the buffers of the first.
        for (int coin = 0; coin < 2; coin++)
        {
            // A coin dropped where the character stands, as an enemy's drop would land.
            int before = DataManager.Instance!.Coin;
            Node character = PlayerController.Instance!.Node;
            Assert.NotNull(BuffSpawner.Instance!.Spawn("Coin", character.Position, Quaternion.Identity));
            _game.PlayUntil(() => DataManager.Instance!.Coin > before, 100, "the character never picked the coin up");
            int picked = DataManager.Instance!.Coin;

            if (closeAtOnce)
            {
                // What the program does when its window is closed.
                QuitGame.Save(_game.World);
            }
            else
            {
                _game.World.Play((int)(Lsmanager.SaveInterval / 0.02f) + 2);
            }

            Assert.Equal(picked, CoinsInFile());
            Assert.Equal(Encoding.UTF8.GetString(new ProgressBytes().Write(DataManager.Instance!)), File.ReadAllText(_game.World.Storage.PathOf(Lsmanager.FileName)));
        }
    }

    public void Dispose() => _game.Dispose();

    private int CoinsInFile()
    {
        string path = _game.World.Storage.PathOf(Lsmanager.FileName);
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(path));
        return doc.RootElement.GetProperty("Coin").GetInt32();
    }
}
