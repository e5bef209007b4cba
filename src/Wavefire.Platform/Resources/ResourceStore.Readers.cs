/*
 * Reads one asset from disk for the store. Load calls Read once the path is checked and the cache
 * has no entry, and the requested type decides between WAV, node tree and JSON data. Missing,
 * unreadable and malformed files give null, which Load caches too, so that type and path are not
 * tried again.
 */
using System.Text.Json;
using Wavefire.Platform.Audio;

namespace Wavefire.Platform.Resources;

public sealed partial class ResourceStore
{
    private object? Read(Type type, string path)
    {
        string file = Path.Combine(Folder, path + ExtensionOf(type));
        if (!File.Exists(file))
        {
            return null;
        }

        try
        {
            if (type == typeof(AudioClip))
            {
                AudioClip? clip = AudioClip.FromWav(NameOf(path), File.ReadAllBytes(file));
                if (clip == null)
                {
                    _world.Log.Error($"not a PCM WAV file of 8 or 16 bits, mono or stereo: {file}");
                }

                return clip;
            }

            string text = File.ReadAllText(file);
            return type == typeof(NodeTreeAsset) ? ReadTree(text, file) : ReadData(type, text, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _world.Log.Error($"could not read resource {file}: {e.Message}");
            return null;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            _world.Log.Error($"malformed resource {file}: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// A file holding only the JSON literal null deserializes to null; throwing JsonException sends
    /// it to the malformed branch in Read.
    /// </summary>
    private static NodeTreeAsset ReadTree(string text, string file) =>
        JsonSerializer.Deserialize(text, ResourcesJsonContext.Default.NodeTreeAsset)
        ?? throw new JsonException($"{file} holds null");

    private static object ReadData(Type type, string text, string path)
    {
        object asset = JsonSerializer.Deserialize(text, type, ResourceJson.Options)
            ?? throw new JsonException("the file holds null");
        // Runs after deserializing so that the file name wins: "Data/Boss" gives "Boss".
        if (asset is INamedAsset named)
        {
            named.Name = NameOf(path);
        }

        return asset;
    }
}
