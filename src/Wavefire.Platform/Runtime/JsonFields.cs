using System.Text.Json;

namespace Wavefire.Platform.Runtime;

/// <summary>Reads a flat JSON settings object key by key: a wrong or out-of-range value takes its default, with a warning.</summary>
/// <remarks>One bad value must not throw the other keys away, and a missing key quietly takes its default.</remarks>
public sealed class JsonFields
{
    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly Dictionary<string, JsonElement> _values;
    private readonly string _source;
    private readonly Log _log;
    private readonly JsonFields? _parent;

    private JsonFields(Dictionary<string, JsonElement> values, string source, Log log, JsonFields? parent = null)
    {
        _values = values;
        _source = source;
        _log = log;
        _parent = parent;
    }

    /// <summary>True when some key held a value that was not used (in a nested object too).</summary>
    public bool AnyRefused { get; private set; }

    /// <summary>The keys present, in no particular order.</summary>
    public IEnumerable<string> Keys => _values.Keys;

    /// <summary>The fields of <paramref name="json"/>, or null (and a warning) when it is not a JSON object.</summary>
    public static JsonFields? Parse(string json, string source, Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            using JsonDocument document = JsonDocument.Parse(json, Lenient);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Warning($"{source}: not a JSON object; every setting takes its default");
                return null;
            }

            var fields = new JsonFields(Collect(document.RootElement, source, log, out bool twice), source, log);
            fields.AnyRefused = twice;
            return fields;
        }
        catch (JsonException e)
        {
            log.Warning($"{source}: not valid JSON ({e.Message}); every setting takes its default");
            return null;
        }
    }

    /// <summary>A whole number in [<paramref name="min"/>, <paramref name="max"/>], else <paramref name="fallback"/>.</summary>
    public int Int(string key, int fallback, int min, int max)
    {
        if (!_values.TryGetValue(key, out JsonElement value))
        {
            return fallback;
        }

        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int n) && n >= min && n <= max
            ? n
            : Refuse(key, value, fallback, $"a whole number from {min} to {max}");
    }

    /// <summary>A finite number in [<paramref name="min"/>, <paramref name="max"/>], else <paramref name="fallback"/>.</summary>
    public double Number(string key, double fallback, double min, double max)
    {
        if (!_values.TryGetValue(key, out JsonElement value))
        {
            return fallback;
        }

        return value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out double n) && double.IsFinite(n) && n >= min && n <= max
            ? n
            : Refuse(key, value, fallback, $"a number from {min} to {max}");
    }

    /// <summary>true or false, else <paramref name="fallback"/>.</summary>
    public bool Bool(string key, bool fallback)
    {
        if (!_values.TryGetValue(key, out JsonElement value))
        {
            return fallback;
        }

        return value.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? value.GetBoolean()
            : Refuse(key, value, fallback, "true or false");
    }

    /// <summary>A string of at most <paramref name="maxLength"/> characters, else <paramref name="fallback"/>.</summary>
    /// <remarks>The refused value is not quoted in the log: settings strings may be secrets.</remarks>
    public string Text(string key, string fallback, int maxLength)
    {
        if (!_values.TryGetValue(key, out JsonElement value))
        {
            return fallback;
        }

        if (value.ValueKind == JsonValueKind.String && value.GetString() is string s && s.Length <= maxLength)
        {
            return s;
        }

        MarkRefused();
        _log.Warning($"{_source}: \"{key}\" must be text of at most {maxLength} characters; it takes its default");
        return fallback;
    }

    /// <summary>One of <paramref name="allowed"/>, else <paramref name="fallback"/>.</summary>
    public int OneOf(string key, int fallback, IReadOnlyList<int> allowed)
    {
        ArgumentNullException.ThrowIfNull(allowed);
        if (!_values.TryGetValue(key, out JsonElement value))
        {
            return fallback;
        }

        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int n) && allowed.Contains(n)
            ? n
            : Refuse(key, value, fallback, "one of " + string.Join(", ", allowed));
    }

    /// <summary>The name of one of <typeparamref name="T"/>'s values in any letter case, else <paramref name="fallback"/>.</summary>
    public T Choice<T>(string key, T fallback)
        where T : struct, Enum
    {
        if (!_values.TryGetValue(key, out JsonElement value))
        {
            return fallback;
        }

        if (value.ValueKind == JsonValueKind.String && value.GetString() is string s)
        {
            foreach (T choice in Enum.GetValues<T>())
            {
                if (string.Equals(choice.ToString(), s, StringComparison.OrdinalIgnoreCase))
                {
                    return choice;
                }
            }
        }

        return Refuse(key, value, fallback, "one of " + string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant());
    }

    /// <summary>The nested object under <paramref name="key"/>, read the same way; null when absent or not an object (with a warning).</summary>
    /// <remarks>A value refused inside it counts as refused here too.</remarks>
    public JsonFields? Object(string key)
    {
        if (!_values.TryGetValue(key, out JsonElement value))
        {
            return null;
        }

        if (value.ValueKind != JsonValueKind.Object)
        {
            Reject(key, "must be an object");
            return null;
        }

        string source = $"{_source} \"{key}\"";
        var fields = new JsonFields(Collect(value, source, _log, out bool twice), source, _log, this);
        if (twice)
        {
            fields.MarkRefused();
        }

        return fields;
    }

    /// <summary>Reports a value the caller could not use, with a warning that says what was wrong and what happens instead.</summary>
    public void Reject(string key, string problem)
    {
        MarkRefused();
        _log.Warning($"{_source}: \"{key}\" {problem}");
    }

    /// <remarks>A key given twice keeps its first value: the later one is more likely a stray paste.</remarks>
    private static Dictionary<string, JsonElement> Collect(JsonElement element, string source, Log log, out bool twice)
    {
        twice = false;
        var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (JsonProperty property in element.EnumerateObject())
        {
            if (!values.TryAdd(property.Name, property.Value.Clone()))
            {
                twice = true;
                log.Warning($"{source}: \"{property.Name}\" is given more than once; the first is used");
            }
        }

        return values;
    }

    private void MarkRefused()
    {
        AnyRefused = true;
        _parent?.MarkRefused();
    }

    private T Refuse<T>(string key, JsonElement value, T fallback, string wanted)
    {
        MarkRefused();
        string shown = value.GetRawText();
        if (shown.Length > 40)
        {
            shown = shown[..40] + "...";
        }

        _log.Warning($"{_source}: \"{key}\" is {shown}, but must be {wanted}; it takes its default {fallback}");
        return fallback;
    }
}
