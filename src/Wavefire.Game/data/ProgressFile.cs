using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wavefire.Game;

/// <summary>The text of the progress file: the store's fields as one JSON object in declaration order.</summary>
public static class ProgressFile
{
    /// <summary>The store as compact JSON, keys in the store's field order.</summary>
    public static string Write(DataManager store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var buffer = new ArrayBufferWriter<byte>(1024);
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteNumber("Coin", store.Coin);
            w.WriteString("CurrentMap", store.CurrentMap);
            w.WriteString("CurrentModelName", store.CurrentModelName);
            w.WriteString("CurrentGunName", store.CurrentGunName);
            w.WriteNumber("CurrentLevel", store.CurrentLevel);
            w.WriteNumber("TutorialLevel", store.TutorialLevel);
            w.WriteBoolean("GamePlayMode", store.GamePlayMode);
            w.WriteNumber("MusicVolume", Finite(store.MusicVolume));
            w.WriteNumber("SoundEffectVolume", Finite(store.SoundEffectVolume));
            w.WriteBoolean("CanshowDailyReward", store.CanshowDailyReward);
            w.WriteBoolean("FistCamMove", store.FistCamMove);
            w.WriteString("LastTime", store.LastTime);
            w.WriteStartArray("ListUpGradeAbleData");
            foreach (DataManager.UpgradeableData group in store.ListUpGradeAbleData)
            {
                w.WriteStartObject();
                w.WriteStartArray("ListUpdate");
                foreach (DataManager.UpgradeableData.element e in group.ListUpdate)
                {
                    w.WriteStartObject();
                    w.WriteString("Name", e.Name);
                    w.WriteNumber("CurrentUpgrade", e.CurrentUpgrade);
                    w.WriteEndObject();
                }

                w.WriteEndArray();
                w.WriteEndObject();
            }

            w.WriteEndArray();
            w.WriteStartArray("ListDropItemData");
            foreach (DataManager.DropItemData d in store.ListDropItemData)
            {
                w.WriteStartObject();
                w.WriteString("Name", d.Name);
                w.WriteNumber("CurrentUpgrade", d.CurrentUpgrade);
                w.WriteEndObject();
            }

            w.WriteEndArray();
            w.WriteStartArray("ListShopData");
            foreach (DataManager.ShopData s in store.ListShopData)
            {
                w.WriteStartObject();
                w.WriteString("Name", s.Name);
                w.WriteNumber("Cost", s.Cost);
                w.WriteBoolean("Available", s.Available);
                w.WriteEndObject();
            }

            w.WriteEndArray();

            // Asset references mean nothing outside the running program; the reader ignores them.
            w.WriteStartObject("ShopSO");
            w.WriteEndObject();
            w.WriteStartArray("ListEnemieSO");
            w.WriteEndArray();
            w.WriteStartArray("ListCostSO");
            w.WriteEndArray();
            w.WriteStartArray("ListDropItemSO");
            w.WriteEndArray();
            w.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <remarks>JSON has no NaN or infinity; a volume that is not a number saves as silence.</remarks>
    private static float Finite(float v) => float.IsFinite(v) ? v : 0f;

    /// <summary>Reads a progress file's text.</summary>
    /// <param name="text">The file's text.</param>
    /// <param name="data">The record, or null when the text holds none (empty, or the JSON null).</param>
    /// <param name="error">Why the text is not a progress file, or null.</param>
    /// <returns>False when the text is not valid JSON of the progress file's shape.</returns>
    public static bool TryRead(string text, out DataManager.Data? data, out string? error)
    {
        data = null;
        error = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            return true;
        }

        try
        {
            data = JsonSerializer.Deserialize(text, ProgressJsonContext.Default.Data);
        }
        catch (JsonException e)
        {
            error = e.Message;
            return false;
        }

        if (data != null)
        {
            Tidy(data);
        }

        return true;
    }

    /// <remarks>A hand-edited file may hold nulls where the game expects text and records.</remarks>
    private static void Tidy(DataManager.Data data)
    {
        data.CurrentMap ??= string.Empty;
        data.CurrentModelName ??= string.Empty;
        data.CurrentGunName ??= string.Empty;
        data.LastTime ??= string.Empty;
        data.ListShopData = data.ListShopData?.Where(r => r != null).ToList() ?? [];
        data.ListDropItemData = data.ListDropItemData?.Where(r => r != null).ToList() ?? [];
        data.ListUpGradeAbleData = data.ListUpGradeAbleData?.Where(g => g != null).ToList() ?? [];
        foreach (DataManager.UpgradeableData group in data.ListUpGradeAbleData)
        {
            group.ListUpdate = group.ListUpdate?.Where(e => e != null).ToList() ?? [];
            foreach (DataManager.UpgradeableData.element e in group.ListUpdate)
            {
                e.Name ??= string.Empty;
            }
        }

        foreach (DataManager.DropItemData d in data.ListDropItemData)
        {
            d.Name ??= string.Empty;
        }

        foreach (DataManager.ShopData s in data.ListShopData)
        {
            s.Name ??= string.Empty;
        }
    }
}

/// <summary>Source-generated JSON for the progress file's record.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(DataManager.Data))]
internal sealed partial class ProgressJsonContext : JsonSerializerContext
{
}
