using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Wavefire.Platform.Rendering;

namespace Wavefire.MapGen;

/// <summary>Numbers, vectors and colours in the form the resource store reads, rounded so files stay tidy and stable.</summary>
internal static partial class Json
{
    public static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, IndentSize = 1 };

    public static JsonNode Number(float value) => JsonValue.Create(MathF.Round(value, 3) + 0f);

    public static JsonArray Vector(Vector3 v) => [Number(v.X), Number(v.Y), Number(v.Z)];

    /// <summary>Puts arrays of plain numbers on one line: a vector per line keeps the files short and diffs readable.</summary>
    public static string Compact(string indented) => NumberArray().Replace(indented, m => WhiteSpace().Replace(m.Value, "").Replace(",", ", "));

    public static JsonArray Colour(Color c) => [Number(c.R), Number(c.G), Number(c.B), Number(c.A)];

    [GeneratedRegex(@"\[[\s\d.,eE+-]*\]")]
    private static partial Regex NumberArray();

    [GeneratedRegex(@"\s+")]
    private static partial Regex WhiteSpace();
}
