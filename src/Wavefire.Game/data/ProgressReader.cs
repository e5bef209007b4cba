/*
 * Turns progress text into a record that falls back to the store's current values, without
 * assigning anything to the store itself. Read rejects text that holds no progress at all, then
 * ReadData builds the record by asking a typed helper for each key. A helper returns its fallback
 * silently when the key is missing, and adds a line to the shared problem list when the value is
 * present but unusable. List entries go through record readers, which return null to leave out a
 * single entry. The finished record and the problem list leave together in a ProgressReading.
 */
using System.Globalization;
using System.Text.Json;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Resources;

namespace Wavefire.Game;

/// <summary>Reads a progress file key by key against the store: one bad value costs that value, never the rest.</summary>
internal sealed class ProgressReader
{
    /// <summary>
    /// The same keys that ReadData asks for. Finding one of them is what marks an object as
    /// progress, so a key added there belongs here too.
    /// </summary>
    private static readonly string[] Keys =
    [
        "Coin", "CurrentMap", "CurrentModelName", "CurrentGunName", "TutorialLevel", "CurrentLevel", "GamePlayMode",
        "MusicVolume", "SoundEffectVolume", "LastTime", "FistCamMove", "ListShopData", "ListUpGradeAbleData", "ListDropItemData",
    ];

    private readonly DataManager _store;
    /// <summary>
    /// Filled by the helpers during a read and handed to the result as the same list, not a copy.
    /// It is never cleared, so each text needs its own reader.
    /// </summary>
    private readonly List<string> _problems = [];

    public ProgressReader(DataManager store)
    {
        _store = store;
    }

    public ProgressReading Read(string text)
    {
        // Checked before parsing because the parser throws on blank text, which would then be
        // reported as malformed instead of empty.
        if (string.IsNullOrWhiteSpace(text))
        {
            return ProgressReading.Empty("the file is empty");
        }

        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            return ProgressReading.Malformed(e.Message);
        }

        using (doc)
        {
            JsonElement root = doc.RootElement;
            // Valid JSON may have a root such as null or [1], and looking up a property on
            // anything but an object throws.
            if (root.ValueKind != JsonValueKind.Object)
            {
                return ProgressReading.Empty($"the file holds {root.ValueKind.ToString().ToLowerInvariant()}, not progress");
            }

            // One known key is enough, whatever its value: {"Coin":"x"} passes, keeps the store's
            // coins and reports one problem, while {} is turned down.
            if (!Keys.Any(k => root.TryGetProperty(k, out _)))
            {
                return ProgressReading.Empty("the file holds no progress key");
            }

            // The record is built while the document is still open, since its elements cannot be
            // read after disposal. Only strings, numbers and lists of new records leave this
            // block.
            return ProgressReading.Of(ReadData(root), _problems);
        }
    }

    private DataManager.Data ReadData(JsonElement root)
    {
        DataManager s = _store;
        // Initializers run from top to bottom, so problems are listed in this order. Where
        // AtLeastZero wraps Int, the store's own value passes the range check as well when it
        // serves as the fallback.
        return new DataManager.Data
        {
            Coin = AtLeastZero("Coin", Int(root, "Coin", s.Coin)),
            CurrentMap = Known(root, "CurrentMap", s.CurrentMap, static (r, n) => r.Has<Node>("Maps/" + n)),
            CurrentModelName = Known(root, "CurrentModelName", s.CurrentModelName, static (r, n) => r.Has<Material>("Player/Player_Outfit/" + n)),
            CurrentGunName = Known(root, "CurrentGunName", s.CurrentGunName, static (r, n) => r.Has<GunsSO>("Guns/" + n)),
            TutorialLevel = AtLeastZero("TutorialLevel", Int(root, "TutorialLevel", s.TutorialLevel)),

            // The level count belongs to the scene; the level manager brings a number past the end round.
            CurrentLevel = AtLeastZero("CurrentLevel", Int(root, "CurrentLevel", s.CurrentLevel)),
            GamePlayMode = Bool(root, "GamePlayMode", s.GamePlayMode),
            MusicVolume = Volume(root, "MusicVolume", s.MusicVolume),
            SoundEffectVolume = Volume(root, "SoundEffectVolume", s.SoundEffectVolume),
            LastTime = Time(root, "LastTime", s.LastTime),
            FistCamMove = Bool(root, "FistCamMove", s.FistCamMove),
            ListShopData = List(root, "ListShopData", s.ListShopData, ShopRecord),
            ListUpGradeAbleData = List(root, "ListUpGradeAbleData", s.ListUpGradeAbleData, UpgradeGroup),
            ListDropItemData = List(root, "ListDropItemData", s.ListDropItemData, DropRecord),
        };
    }

    private DataManager.ShopData? ShopRecord(JsonElement e, string where)
    {
        if (Name(e, where) is not string name)
        {
            return null;
        }

        // A bad price or ownership falls back to the shop asset's row, never to a free item.
        Wavefire.Game.ShopData? row = _store.ShopAsset?.ListShopdata.FirstOrDefault(r => r.Name == name);
        // Without a row of that name the defaults are price 0 and not owned. With a row priced
        // 300, a saved cost of -5 is reported and becomes 300.
        int assetCost = row?.Cost ?? 0;
        int cost = Int(e, "Cost", assetCost, where);
        if (cost < 0)
        {
            _problems.Add($"{where}.Cost {cost} is out of range; set to {assetCost}");
            cost = assetCost;
        }

        return new DataManager.ShopData { Name = name, Cost = cost, Available = Bool(e, "Available", row?.Available ?? false, where) };
    }

    /// <summary>
    /// A group without a ListUpdate key becomes an empty group. Passing the path down gives nested
    /// problems a full address, such as ListUpGradeAbleData[1].ListUpdate[0].
    /// </summary>
    private DataManager.UpgradeableData? UpgradeGroup(JsonElement e, string where) =>
        e.ValueKind != JsonValueKind.Object
            ? Dropped<DataManager.UpgradeableData>(where)
            : new DataManager.UpgradeableData { ListUpdate = List(e, "ListUpdate", [], UpgradeRecord, where) };

    /// <summary>
    /// The store's answer for the name is used as a count of levels: 5 allows 0 to 4, so a saved 7
    /// becomes 4.
    /// </summary>
    private DataManager.UpgradeableData.element? UpgradeRecord(JsonElement e, string where) =>
        Name(e, where) is string name
            ? new DataManager.UpgradeableData.element { Name = name, CurrentUpgrade = Level(e, where, _store.GetmaxUpgradefromUGAD(name)) }
            : null;

    private DataManager.DropItemData? DropRecord(JsonElement e, string where) =>
        Name(e, where) is string name
            ? new DataManager.DropItemData { Name = name, CurrentUpgrade = Level(e, where, _store.GetmaxUpgradefromDID(name)) }
            : null;

    /// <remarks>A name no asset carries reads as level 0 anyway, so only the lower bound holds for it.</remarks>
    private int Level(JsonElement e, string where, int levels) =>
        Within($"{where}.CurrentUpgrade", Int(e, "CurrentUpgrade", 0, where), 0, Math.Max(0, levels - 1));

    private string? Name(JsonElement e, string where)
    {
        // The kind is tested first because a property lookup on a non-object throws. An empty name
        // still counts as a name.
        if (e.ValueKind == JsonValueKind.Object && e.TryGetProperty("Name", out JsonElement n) && n.ValueKind == JsonValueKind.String)
        {
            return n.GetString();
        }

        return Dropped<string>(where);
    }

    private T? Dropped<T>(string where)
        where T : class
    {
        _problems.Add($"{where} is not a record with a name; left out");
        return null;
    }

    /// <summary>
    /// A missing key or a value that is not an array returns the fallback list itself, not a copy.
    /// An empty array is a valid value and gives an empty list.
    /// </summary>
    private List<T> List<T>(JsonElement parent, string key, List<T> fallback, Func<JsonElement, string, T?> read, string? where = null)
        where T : class
    {
        string path = where == null ? key : $"{where}.{key}";
        if (!parent.TryGetProperty(key, out JsonElement v))
        {
            return fallback;
        }

        if (v.ValueKind != JsonValueKind.Array)
        {
            return Wrong(path, v, fallback, "a list");
        }

        var list = new List<T>(v.GetArrayLength());
        int i = 0;
        foreach (JsonElement item in v.EnumerateArray())
        {
            // The index advances for dropped entries too, so a reported position matches the file
            // and not the shortened result.
            if (read(item, $"{path}[{i++}]") is T record)
            {
                list.Add(record);
            }
        }

        return list;
    }

    private int Int(JsonElement parent, string key, int fallback, string? where = null)
    {
        if (!parent.TryGetProperty(key, out JsonElement v))
        {
            return fallback;
        }

        // The kind test must come first, as TryGetInt32 throws on anything but a number. It
        // returns false for 1.5 or 3000000000, which then count as wrong values.
        return v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i)
            ? i
            : Wrong(where == null ? key : $"{where}.{key}", v, fallback, "a whole number");
    }

    private bool Bool(JsonElement parent, string key, bool fallback, string? where = null)
    {
        if (!parent.TryGetProperty(key, out JsonElement v))
        {
            return fallback;
        }

        return v.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? v.GetBoolean()
            : Wrong(where == null ? key : $"{where}.{key}", v, fallback, "true or false");
    }

    private float Volume(JsonElement root, string key, float fallback)
    {
        if (!root.TryGetProperty(key, out JsonElement v))
        {
            return fallback;
        }

        // A number too large for a float can parse as infinity, so finiteness is tested before the
        // clamp; otherwise it would pass as full volume.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out float f) || !float.IsFinite(f))
        {
            return Wrong(key, v, fallback, "a number");
        }

        return Within(key, f, 0f, 1f);
    }

    private string Time(JsonElement root, string key, string fallback)
    {
        string? text = Text(root, key);
        if (text == null)
        {
            return fallback;
        }

        // The parse is only a test; the text is kept exactly as the file has it.
        if (DateTime.TryParseExact(text, DataManager.TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _))
        {
            return text;
        }

        _problems.Add($"{key} \"{text}\" is not a time of the form {DataManager.TimeFormat}; keeps {fallback}");
        return fallback;
    }

    private string Known(JsonElement root, string key, string fallback, Func<ResourceStore, string, bool> exists)
    {
        string? text = Text(root, key);
        if (text == null)
        {
            return fallback;
        }

        // The name is looked up among the game's resources under the caller's folder prefix. The
        // fallback is not checked this way.
        if (exists(_store.World.Resources, text))
        {
            return text;
        }

        _problems.Add($"{key} \"{text}\" names nothing the game has; keeps {fallback}");
        return fallback;
    }

    /// <summary>
    /// Null stands for both a missing key and a value of the wrong kind. The latter is already
    /// reported here, so callers just take their fallback.
    /// </summary>
    private string? Text(JsonElement root, string key)
    {
        if (!root.TryGetProperty(key, out JsonElement v))
        {
            return null;
        }

        return v.ValueKind == JsonValueKind.String ? v.GetString() : Wrong<string?>(key, v, null, "text");
    }

    private T Wrong<T>(string key, JsonElement v, T fallback, string expected)
    {
        // The raw JSON is shown, so text keeps its quotes, and it is cut at 40 characters to keep
        // a large object from flooding the message.
        string shown = v.GetRawText();
        if (shown.Length > 40)
        {
            shown = shown[..40] + "...";
        }

        _problems.Add($"{key} is {shown}, not {expected}; keeps {(fallback is null ? "the store's value" : Convert.ToString(fallback, CultureInfo.InvariantCulture))}");
        return fallback;
    }

    private int AtLeastZero(string key, int value) => Within(key, value, 0, int.MaxValue);

    private T Within<T>(string key, T value, T min, T max)
        where T : IComparable<T>
    {
        // Both bounds are allowed values, and min must not exceed max. A volume of 1.5 becomes 1
        // and is reported; exactly 1 passes without a report.
        T kept = value.CompareTo(min) < 0 ? min : value.CompareTo(max) > 0 ? max : value;
        if (kept.CompareTo(value) != 0)
        {
            _problems.Add($"{key} {Convert.ToString(value, CultureInfo.InvariantCulture)} is out of range; set to {Convert.ToString(kept, CultureInfo.InvariantCulture)}");
        }

        return kept;
    }
}
