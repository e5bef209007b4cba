using System.Text.Json;

namespace Wavefire.Game;

/// <summary>The text of the progress file: the store's fields as one JSON object in declaration order.</summary>
public static class ProgressFile
{
    /// <summary>Writes the store as compact JSON, keys in the store's field order, and flushes <paramref name="w"/>.</summary>
    public static void WriteTo(Utf8JsonWriter w, DataManager store)
    {
        ArgumentNullException.ThrowIfNull(w);
        ArgumentNullException.ThrowIfNull(store);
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
        w.Flush();
    }

    /// <remarks>JSON has no NaN or infinity; a volume that is not a number saves as silence.</remarks>
    private static float Finite(float v) => float.IsFinite(v) ? v : 0f;

    /// <summary>Reads a progress file's text key by key; a key that is missing, of the wrong type or out of range keeps the store's value.</summary>
    /// <param name="text">The file's text.</param>
    /// <param name="store">The store whose current values are the defaults and whose assets give the valid ranges.</param>
    public static ProgressReading Read(string text, DataManager store)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(store);
        return new ProgressReader(store).Read(text);
    }
}
