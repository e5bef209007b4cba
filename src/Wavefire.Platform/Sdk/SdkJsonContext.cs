using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wavefire.Platform.Sdk;

/// <summary>Source-generated JSON for the SDK stand-ins' records.</summary>
[JsonSourceGenerationOptions(
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(AdRevenueLine))]
internal sealed partial class SdkJsonContext : JsonSerializerContext;
