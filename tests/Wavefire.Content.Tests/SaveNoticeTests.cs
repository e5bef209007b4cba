/*
 * Checks how the game treats a progress file it cannot use: it shows a banner, leaves the file
 * alone, and replaces it only when the player taps start over. Each case prepares the file, opens
 * the gameplay scene and looks for the banner; the readable file ends the test there, as no banner
 * is expected.
 */
using System.Text.Json;
using Wavefire.Content.Scenes;
using Wavefire.Game;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Tests;

public sealed class SaveNoticeTests
{
    [Theory]
    [InlineData("{}", true)]
    [InlineData("dangling link", true)]
    [InlineData("""{"Coin":20,"TutorialLevel":3}""", false)]
    public void An_unreadable_save_shows_the_notice_and_start_over_replaces_it_with_a_fresh_game(string file, bool unreadable)
    {
        string data = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        string save = Path.Combine(data, Lsmanager.FileName);
        // This value is a marker for a link whose target does not exist, not text to write.
        if (file == "dangling link")
        {
            File.CreateSymbolicLink(save, Path.Combine(data, "moved-away.json"));
        }
        else
        {
            File.WriteAllText(save, file);
        }

        World world = ContentWorld.Create(data);
        try
        {
            world.Scenes.LoadNow(GameContent.GameplayScene);
            world.Play(5);

            Node? banner = world.FindByName("SaveNoticeBanner");
            Assert.Equal(unreadable, banner != null);
            if (!unreadable)
            {
                return;
            }

            Assert.Equal(SaveNoticeBanner.Message, banner!.Find("Text")!.GetComponent<Text>()!.Value);
            // Earning coins must not write over the file while the notice is up; both branches
            // below check that it is untouched.
            DataManager.Instance!.IcrGold(30);
            if (file == "{}")
            {
                Assert.Equal("{}", File.ReadAllText(save));
            }
            else
            {
                Assert.NotNull(new FileInfo(save).LinkTarget);
            }

            Tap.On(world, "StartOverButton");
            world.Play(5);

            Assert.Null(world.FindByName("SaveNoticeBanner"));
            // A null target means the link itself was replaced by a regular file, not written
            // through.
            Assert.Null(new FileInfo(save).LinkTarget);
            Assert.Equal(0, JsonDocument.Parse(File.ReadAllText(save)).RootElement.GetProperty("Coin").GetInt32());
            Assert.Equal(0, DataManager.Instance!.Coin);
        }
        finally
        {
            // Runs after the early return and after a failed assertion too, so the next case can
            // open its world.
            world.Shutdown();
        }
    }
}
