using System.Text.Json.Serialization;

namespace Wavefire.Platform.Storage;

/// <summary>Source-generated JSON for the storage records.</summary>
[JsonSourceGenerationOptions(NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(ProfileFile))]
internal sealed partial class StorageJsonContext : JsonSerializerContext;
