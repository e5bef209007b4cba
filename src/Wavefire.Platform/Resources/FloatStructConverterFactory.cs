/*
 * Lets the serializer build small float structs and rotations from JSON arrays of an exact length.
 * CanConvert claims a type and CreateConverter makes its converter; both kinds of converter take
 * their numbers from ReadNumbers, then call the struct's constructor or MathUtil.Euler. An array
 * of the wrong shape raises a JsonException, which FieldValueReader turns into its error message
 * and ResourceStore into a log line.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wavefire.Platform.Resources;

/// <summary>Reads vectors, colours and rotations from arrays of numbers: [x, y], [x, y, z], [r, g, b, a].</summary>
/// <remarks>
/// Any struct with a public constructor of two to four floats qualifies, so a colour type works without
/// this folder knowing it. A quaternion is written as Euler degrees [x, y, z]. Resources are read-only.
/// </remarks>
internal sealed class FloatStructConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert == typeof(Quaternion) || FloatConstructor(typeToConvert) != null;

    /// <summary>
    /// Quaternion is tested first because it also has a constructor of four floats, and would
    /// otherwise be read as raw components instead of three angles.
    /// </summary>
    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        typeToConvert == typeof(Quaternion)
            ? new EulerConverter()
            : (JsonConverter)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(typeToConvert), FloatConstructor(typeToConvert))!;

    /// <summary>
    /// Picks the constructor with the most floats, which also fixes how many numbers the array must
    /// hold. Vector3 has a one-float constructor too, but the range of 2 to 4 leaves it out and the
    /// three-float one is taken. Null means this factory does not claim the type.
    /// </summary>
    private static ConstructorInfo? FloatConstructor(Type type)
    {
        if (!type.IsValueType || type.IsPrimitive || type.IsEnum || Nullable.GetUnderlyingType(type) != null)
        {
            return null;
        }

        ConstructorInfo? best = null;
        foreach (ConstructorInfo c in type.GetConstructors())
        {
            ParameterInfo[] ps = c.GetParameters();
            if (ps.Length is >= 2 and <= 4 && ps.All(p => p.ParameterType == typeof(float)) && ps.Length > (best?.GetParameters().Length ?? 0))
            {
                best = c;
            }
        }

        return best;
    }

    /// <summary>
    /// Expects the reader on the opening bracket and leaves it on the closing one, as the
    /// serializer requires of a converter. For a count of 3, [1, 2] fails when the third read meets
    /// the bracket, and [1, 2, 3, 4] fails at the check after the loop.
    /// </summary>
    private static float[] ReadNumbers(ref Utf8JsonReader reader, int count, Type type)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException($"{type.Name} must be an array of {count} numbers");
        }

        var values = new float[count];
        for (int i = 0; i < count; i++)
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.Number)
            {
                throw new JsonException($"{type.Name} must be an array of {count} numbers");
            }

            values[i] = reader.GetSingle();
        }

        if (!reader.Read() || reader.TokenType != JsonTokenType.EndArray)
        {
            throw new JsonException($"{type.Name} must be an array of {count} numbers");
        }

        return values;
    }

    private sealed class Converter<T>(ConstructorInfo constructor) : JsonConverter<T>
    {
        private readonly int _count = constructor.GetParameters().Length;

        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            float[] values = ReadNumbers(ref reader, _count, typeToConvert);
            // Invoke takes an object array, so the floats are boxed; they match the parameters by
            // position, so the file must list them in constructor order.
            return (T)constructor.Invoke([.. values.Cast<object>()]);
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("resource files are read, never written");
    }

    private sealed class EulerConverter : JsonConverter<Quaternion>
    {
        public override Quaternion Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            float[] d = ReadNumbers(ref reader, 3, typeToConvert);
            return Scene.MathUtil.Euler(d[0], d[1], d[2]);
        }

        public override void Write(Utf8JsonWriter writer, Quaternion value, JsonSerializerOptions options) =>
            throw new NotSupportedException("resource files are read, never written");
    }
}
