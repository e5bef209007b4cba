/*
 * Exercises ControlBoard as shared state between a publisher of control rows and names, and
 * readers that watch Version. Each test builds its own board, so no state crosses between them.
 */
using Wavefire.Platform.Ui;

namespace Wavefire.Platform.Tests.Ui;

public sealed class ControlBoardTests
{
    private static readonly ControlSlot Key = new(true, "R", string.Empty);
    private static readonly ControlSlot None = new(false, string.Empty, string.Empty);

    [Fact]
    public void Names_come_from_the_last_publication_for_the_asked_device_and_are_absent_before()
    {
        var board = new ControlBoard();
        Assert.Null(board.Name("Reload", InputDevice.KeyboardMouse));

        board.Publish([new ControlRow("Reload", "Reload", Key, None, None)], new Dictionary<string, string> { ["Reload"] = "R" }, new Dictionary<string, string> { ["Reload"] = "X" });
        // Feeds the same row back with a new keyboard name: Name now gives T while the row's own
        // slot still holds R, so names come from the dictionaries and not from the rows.
        board.Publish(board.Rows, new Dictionary<string, string> { ["Reload"] = "T" }, new Dictionary<string, string> { ["Reload"] = "X" });

        Assert.Equal(("T", "X"), (board.Name("Reload", InputDevice.KeyboardMouse), board.Name("Reload", InputDevice.Gamepad)));
        Assert.Null(board.Name("Jump", InputDevice.KeyboardMouse));
        Assert.Equal("R", Assert.Single(board.Rows)[ControlColumn.Key].Name);
    }

    [Fact]
    public void Every_change_a_reader_must_show_moves_the_version_and_a_reset_is_taken_once()
    {
        var board = new ControlBoard();
        int version = board.Version;
        board.Capture(new ControlCell("Reload", ControlColumn.Button));
        Assert.True(board.Version > version);

        version = board.Version;
        // The second call finds no capture to end and must leave the version alone, hence exactly
        // one step up.
        board.EndCapture();
        board.EndCapture();
        Assert.Equal(version + 1, board.Version);

        board.Capture(new ControlCell("Reload", ControlColumn.Key));
        // Asked while a cell is being captured, so the reset must also drop that capture.
        board.AskReset();
        Assert.Null(board.Capturing);
        Assert.True(board.TakeReset());
        Assert.False(board.TakeReset());
    }
}
