/*
 * Checks the level sign by the character in two saves, first over the menu and then just after
 * play starts.
 */
using Wavefire.Game;
using Wavefire.Platform.Rendering;

namespace Wavefire.Content.Tests;

/// <summary>The level to play, written in the world beside the character while the main menu shows.</summary>
public sealed class LevelSignTests
{
    /// <summary>
    /// The sign reads two above the saved number: 0 shows Level 2 and 7 shows Level 9.
    /// </summary>
    [Theory]
    [InlineData(0, "Level 2")]
    [InlineData(7, "Level 9")]
    public void The_sign_beside_the_character_names_the_level_in_the_menu_and_goes_when_play_starts(int level, string shown)
    {
        using var game = new SceneFlow(SceneFlow.MainGame.Replace("}", $",\"CurrentLevel\":{level}}}", StringComparison.Ordinal));
        Node character = PlayerController.Instance!.Node;
        // Inactive nodes are searched too, so a hidden sign fails the assert below with its
        // message and not here on a null.
        TextMesh sign = character.GetComponentInChildren<UICurrentLevel>(includeInactive: true)!.Node.GetComponent<TextMesh>()!;

        Assert.True(sign.Node.ActiveInHierarchy, "the sign does not show over the menu");
        Assert.Equal(shown, sign.Text);
        Assert.InRange(Vector3.Distance(sign.Node.Position, character.Position), 1f, 4f);

        game.Tap("PlayButton");
        game.World.Play(5);
        Assert.False(sign.Node.ActiveInHierarchy, "the sign stays up in play");
    }
}
