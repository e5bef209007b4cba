using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wavefire.Desktop.Settings;

/// <summary>Writes an enum as its name in lower case ("full"), the way the settings file spells choices.</summary>
/// <typeparam name="T">The enum.</typeparam>
public sealed class LowerCaseEnumConverter<T> : JsonStringEnumConverter<T>
    where T : struct, Enum
{
    /// <summary>Creates the converter.</summary>
    public LowerCaseEnumConverter()
        : base(JsonNamingPolicy.SnakeCaseLower, allowIntegerValues: false)
    {
    }
}
