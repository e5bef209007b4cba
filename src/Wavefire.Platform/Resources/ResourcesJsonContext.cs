using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wavefire.Platform.Resources;

/// <summary>Source-generated JSON for the node-tree format.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    Converters = [typeof(FloatStructConverterFactory)])]
[JsonSerializable(typeof(NodeTreeAsset))]
internal sealed partial class ResourcesJsonContext : JsonSerializerContext;
