using System.Text.Json.Serialization;

namespace Wavefire.Desktop.Settings;

/// <summary>Source-generated JSON for the settings file.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(DesktopSettings))]
internal sealed partial class SettingsJsonContext : JsonSerializerContext
{
}
