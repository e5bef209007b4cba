using Wavefire.Content.Kit;
using Wavefire.Content.Scenes.Menus;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes;

/// <summary>The controls page of the settings: a row per action with its two keys and its pad button, each a cell to rebind, and a reset.</summary>
/// <remarks>
/// The rows come from the host's bindings (the game cannot see the devices), so the page builds them when
/// the host first publishes and refreshes their texts after every change.
/// </remarks>
public static class ControlsPage
{
    /// <summary>Height of one action's row, in canvas units.</summary>
    public const float RowHeight = 30f;

    /// <summary>Width of the action column.</summary>
    public const float LabelWidth = 300f;

    /// <summary>Width of one binding cell.</summary>
    public const float CellWidth = 230f;

    /// <summary>Space between cells.</summary>
    public const float Gap = 12f;

    /// <summary>The conflict colour.</summary>
    public static readonly Color Clash = Color.FromHex("#FF5A5F");

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);
    private static readonly string[] Headings = ["KEY", "SECOND KEY", "PAD"];

    /// <summary>Fills <paramref name="page"/> (a node with a rect) with the column headings, the rows, a short help line and the reset button.</summary>
    public static ControlsPageView Build(Node page)
    {
        ArgumentNullException.ThrowIfNull(page);
        UiKit.Label(UiKit.Element(page, "ActionHeading", TopLeft, TopLeft, Vector2.Zero, new Vector2(LabelWidth, RowHeight)), "ACTION", 24, Palette.Muted, TextAnchor.MiddleLeft);
        for (int i = 0; i < Headings.Length; i++)
        {
            var at = new Vector2(CellLeft(i), 0);
            UiKit.Label(UiKit.Element(page, "Heading" + i, TopLeft, TopLeft, at, new Vector2(CellWidth, RowHeight)), Headings[i], 24, Palette.Muted);
        }

        RectTransform rows = UiKit.Fill(page, "Rows");
        rows.OffsetMax = new Vector2(0, -RowHeight - 6);
        UiKit.Label(UiKit.Element(page, "Help", BottomCentre, BottomCentre, new Vector2(0, 78), new Vector2(1200, 36)), "Press a cell, then the new key or button  ·  Esc cancels  ·  Backspace empties a key", 24, Palette.Muted);

        ControlsPageView view = page.AddComponent<ControlsPageView>();
        view.Rows = rows.Node;
        Button reset = MenuKit.Chunky(page, "ResetButton", BottomCentre, new Vector2(0, 36), new Vector2(420, 64), Palette.Ember, "RESET TO DEFAULTS", fontSize: 30);
        reset.OnClick.AddListener(() => view.World.Ui.Controls.AskReset());
        return view;
    }

    /// <summary>The left edge of binding column <paramref name="column"/> within a row.</summary>
    public static float CellLeft(int column) => LabelWidth + Gap + (column * (CellWidth + Gap));
}
