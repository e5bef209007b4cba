/*
 * Checks that the horde scene gets a data folder of its own, already filled with its starting
 * progress, while another scene gets the player's folder back unchanged.
 */
using Wavefire.Content.Scenes.Horde;

namespace Wavefire.Desktop.Tests;

public sealed class SceneCatalogTests
{
    [Fact]
    public void The_horde_plays_in_a_throwaway_profile_past_the_tutorial_and_other_scenes_in_the_players_own()
    {
        // This folder is never created, so finding it afterwards would mean a lookup had made it.
        string player = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"));

        string horde = SceneCatalog.DataFolderFor(HordeFight.SceneName, player);

        Assert.Equal(player, SceneCatalog.DataFolderFor("Gameplay", player));
        Assert.NotEqual(Path.GetFullPath(player), Path.GetFullPath(horde));
        Assert.False(Directory.Exists(player), "the player's folder was touched");
        Assert.Equal(HordeFight.Progress, File.ReadAllText(Path.Combine(horde, "data.json")));
    }
}
