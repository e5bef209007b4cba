using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wavefire.Platform.Resources;

/// <summary>How data assets are read: strict about value types, lenient about missing or extra keys.</summary>
/// <remarks>
/// Keys match member names exactly; public fields count, so plain field records load; a missing key
/// keeps the value the type's constructor or initialiser gives; enums may be names or numbers.
/// </remarks>
internal static class ResourceJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        Converters = { new JsonStringEnumConverter(), new FloatStructConverterFactory() },
    };
}
