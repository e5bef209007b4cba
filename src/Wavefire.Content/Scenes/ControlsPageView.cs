/*
 * Draws the rebind table from the published control board and turns cell presses into capture
 * requests on that board. Each frame OnFrame compares the board's version with the one last drawn;
 * only when they differ does it add missing rows through BuildRow and refill them through Show.
 * Presses travel the other way: Pick starts or ends a capture on the board and leaves the cells
 * alone, so their look changes at the next refresh. Nothing is drawn until Rows is set.
 */
using Wavefire.Content.Kit;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes;

/// <summary>Keeps the controls page in step with the published bindings: a row per action, cells that ask for a rebind, clashes in red.</summary>
public sealed class ControlsPageView : Behaviour
{
    /// <summary>The text a cell shows while it waits for a key.</summary>
    public const string PressKey = "Press a key…";

    /// <summary>The text a cell shows while it waits for a pad button.</summary>
    public const string PressButton = "Press a button…";

    /// <summary>
    /// This order indexes the button, face and name arrays of every row and sets the cells'
    /// left-to-right places, which must match the headings on ControlsPage.
    /// </summary>
    private static readonly ControlColumn[] Columns = [ControlColumn.Key, ControlColumn.AltKey, ControlColumn.Button];
    private static readonly Color CellColor = new(1f, 1f, 1f, 0.1f);
    private static readonly Color WaitingColor = Palette.Gold.WithAlpha(0.35f);
    private static readonly Color ClashColor = ControlsPage.Clash.WithAlpha(0.3f);

    private readonly List<RowParts> _rows = [];
    /// <summary>
    /// The board version last drawn. Starting at -1 makes the first frame with Rows set draw the
    /// table, unless the board itself reports -1.
    /// </summary>
    private int _version = -1;

    /// <summary>The node the rows are built under.</summary>
    public Node? Rows;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        ControlBoard board = World.Ui.Controls;
        if (board.Version == _version || Rows == null)
        {
            return;
        }

        // Recorded only past the Rows check, so a board published before Rows is assigned still
        // gets drawn afterwards.
        _version = board.Version;
        // Built rows are kept and reused, so the list only grows. If eight exist and six are
        // published, rows 6 and 7 are hidden below and return when the board grows again.
        while (_rows.Count < board.Rows.Count)
        {
            _rows.Add(BuildRow(Rows, _rows.Count));
        }

        for (int i = 0; i < _rows.Count; i++)
        {
            _rows[i].Node.SetActive(i < board.Rows.Count);
            if (i < board.Rows.Count)
            {
                Show(_rows[i], board.Rows[i], board.Capturing);
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnDeactivate()
    {
        // A cell left waiting behind a closed page would swallow the next key.
        World.Ui.Controls.EndCapture();
    }

    /// <summary>
    /// Refills one row. Waiting wins over a clash, and a clash over the plain look, so a clashing
    /// cell that waits for input turns gold and shows its prompt, while its conflict stays in the
    /// note.
    /// </summary>
    private static void Show(RowParts parts, ControlRow row, ControlCell? capturing)
    {
        parts.Label.Value = row.Label;
        var clashes = new List<string>();
        for (int c = 0; c < Columns.Length; c++)
        {
            ControlSlot slot = row[Columns[c]];
            bool waiting = capturing is { } cell && cell.Action == row.Action && cell.Column == Columns[c];
            bool clash = slot.Conflict.Length > 0;
            parts.Buttons[c].Interactable = slot.Bindable;
            parts.Faces[c].Color = waiting ? WaitingColor : clash ? ClashColor : slot.Bindable ? CellColor : Color.Clear;
            parts.Names[c].Value = waiting ? (Columns[c] == ControlColumn.Button ? PressButton : PressKey) : slot.Bindable ? slot.Name : "—";
            parts.Names[c].Color = clash && !waiting ? ControlsPage.Clash : slot.Bindable ? Palette.Ink : Palette.Muted;
            // Two cells that clash with the same name list it once in the note.
            if (clash && !clashes.Contains(slot.Conflict))
            {
                clashes.Add(slot.Conflict);
            }
        }

        parts.Conflict.Value = clashes.Count == 0 ? string.Empty : "also: " + string.Join(", ", clashes);
    }

    private RowParts BuildRow(Node rows, int index)
    {
        var topLeft = new Vector2(0f, 1f);
        var left = new Vector2(0f, 0.5f);
        // Rows stack downward from the top left: index 2 sits at y = -60. The width of 0 relies on
        // the next line, which stretches the row's anchors across the parent.
        RectTransform row = UiKit.Element(rows, "Row" + index, topLeft, topLeft, new Vector2(0, -index * ControlsPage.RowHeight), new Vector2(0, ControlsPage.RowHeight));
        row.AnchorMax = new Vector2(1f, 1f);
        Text label = UiKit.Label(UiKit.Element(row.Node, "Label", left, left, Vector2.Zero, new Vector2(ControlsPage.LabelWidth, ControlsPage.RowHeight)), string.Empty, 26, Palette.Ink, TextAnchor.MiddleLeft);
        // One column past the last cell: 300 + 12 + 3 × 242 = 1038, which leaves the note 262
        // units up to 1300.
        float noteLeft = ControlsPage.CellLeft(Columns.Length);
        Text conflict = UiKit.Label(UiKit.Element(row.Node, "Conflict", left, left, new Vector2(noteLeft, 0), new Vector2(1300 - noteLeft, ControlsPage.RowHeight)), string.Empty, 22, ControlsPage.Clash, TextAnchor.MiddleLeft);
        var parts = new RowParts(row.Node, label, new Button[Columns.Length], new Image[Columns.Length], new Text[Columns.Length], conflict);
        for (int c = 0; c < Columns.Length; c++)
        {
            RectTransform cell = UiKit.Element(row.Node, Columns[c].ToString(), left, left, new Vector2(ControlsPage.CellLeft(c), 0), new Vector2(ControlsPage.CellWidth, ControlsPage.RowHeight - 6));
            Image face = UiKit.Paint(cell, CellColor, ImageShape.RoundedRectangle, catchesPointer: true);
            face.Roundness = 0.5f;
            Text name = UiKit.Label(UiKit.Fill(cell.Node, "Name"), string.Empty, 24, Palette.Ink);
            Button button = cell.Node.AddComponent<Button>();
            button.TargetGraphic = face;
            // A local per pass, so each listener keeps its own column; capturing c would leave
            // them all with its final value, past the end of Columns.
            ControlColumn column = Columns[c];
            button.OnClick.AddListener(() => Pick(index, column));
            parts.Buttons[c] = button;
            parts.Faces[c] = face;
            parts.Names[c] = name;
        }

        return parts;
    }

    /// <summary>A press on a cell asks for its next key; a second press on the waiting cell gives up.</summary>
    private void Pick(int index, ControlColumn column)
    {
        ControlBoard board = World.Ui.Controls;
        // The listener holds a row position, not an action, so the board may have fewer rows by
        // the time of the press. The action is looked up now for the same reason.
        if (index >= board.Rows.Count)
        {
            return;
        }

        var cell = new ControlCell(board.Rows[index].Action, column);
        if (board.Capturing == cell)
        {
            board.EndCapture();
        }
        else
        {
            board.Capture(cell);
        }
    }

    private sealed record RowParts(Node Node, Text Label, Button[] Buttons, Image[] Faces, Text[] Names, Text Conflict);
}
