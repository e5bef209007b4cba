using System.Globalization;
using Wavefire.Game;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Shop;

/// <summary>Writes the numbers beside the gun screen's bars and the page gun's level, for the page in view.</summary>
public sealed class GunStatReadout : Behaviour
{
    /// <summary>The gun screen read.</summary>
    public GunUIManager? Screen;

    /// <summary>The five value labels, in the bars' order.</summary>
    public List<Text> Values = [];

    /// <summary>The level label.</summary>
    public Text? Level;

    [NonSerialized]
    private ClassData.GunData? _shown;

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        if (Screen == null || Screen.PageStatistics() is not { } row || ReferenceEquals(row, _shown) || Values.Count < 5)
        {
            return;
        }

        _shown = row;
        CultureInfo c = CultureInfo.InvariantCulture;
        Values[0].Value = row.Dame.ToString("0.#", c);
        Values[1].Value = row.Range.ToString("0.#", c) + " m";
        Values[2].Value = (row.Firerate > 0 ? 1f / row.Firerate : 0f).ToString("0.#", c) + " /s";
        Values[3].Value = row.MaxAmmo.ToString(c);
        Values[4].Value = row.Reloadtime.ToString("0.0#", c) + " s";
        if (Level != null && DataManager.Instance is { } store && GunCtrl.Instance is { } guns && Screen.Index < guns.ListGuns.Count)
        {
            Level.Value = "LEVEL " + (store.GetUpgradenumberfromUGAD(guns.ListGuns[Screen.Index].Name) + 1).ToString(c);
        }
    }
}
