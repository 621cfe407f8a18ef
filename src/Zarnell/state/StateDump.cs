using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Zarnell.Engine;
using Zarnell.Platform;

namespace Zarnell.State;

/// <summary>
/// Writes the plain values of a static record (numbers, texts, flags, enumerations by name, pairs and colours as
/// number arrays, and lists of those) as one JSON object keyed by field name, in declaration order. Scene
/// references and other objects are left out. Found by reflection, so a field added later is dumped without
/// any change here. Floats use the shortest text that reads back exactly, in the invariant culture.
/// </summary>
public static class StateDump
{
    /// <summary>The dump of <see cref="Modules"/>.</summary>
    public static string ToJson() => ToJson(typeof(Modules));

    public static string ToJson(Type record)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            Write(record, writer);
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Writes the dump of <see cref="Modules"/> to <paramref name="path"/> (the --state-out file).</summary>
    public static void WriteFile(string path) => File.WriteAllText(path, ToJson() + "\n", new UTF8Encoding(false));

    public static void Write(Type record, Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        foreach (var field in DumpedFields(record))
        {
            writer.WritePropertyName(field.Name);
            WriteValue(writer, field.GetValue(null));
        }

        writer.WriteEndObject();
    }

    /// <summary>The same fields into a snapshot writer, as one object named <paramref name="name"/> (the --state-out file).</summary>
    public static void Write(Type record, StateJsonWriter json, string name)
    {
        json.BeginObject(name);
        foreach (var field in DumpedFields(record))
        {
            WriteEntry(json, field.Name, field.GetValue(null));
        }

        json.EndObject();
    }

    /// <summary>The fields of <paramref name="record"/> that the dump covers, in declaration order.</summary>
    public static IEnumerable<FieldInfo> DumpedFields(Type record) =>
        StaticFieldSnapshot.WritableFields(record).Where(f => IsDumped(f.FieldType));

    private static bool IsDumped(Type type)
    {
        if (IsScalar(type))
        {
            return true;
        }

        var element = type.IsArray
            ? type.GetElementType()
            : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
        return element != null && IsScalar(element);
    }

    private static bool IsScalar(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(Vector2) || type == typeof(Vector3)
        || type == typeof(Color);

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case float number:
                WriteFloat(writer, number);
                break;
            case double number when double.IsFinite(number):
                writer.WriteNumberValue(number);
                break;
            case double number:
                writer.WriteStringValue(number.ToString(CultureInfo.InvariantCulture));
                break;
            case Enum kind:
                writer.WriteStringValue(kind.ToString());
                break;
            case Vector2 pair:
                WriteFloats(writer, pair.X, pair.Y);
                break;
            case Vector3 triple:
                WriteFloats(writer, triple.X, triple.Y, triple.Z);
                break;
            case Color colour:
                WriteFloats(writer, colour.R, colour.G, colour.B, colour.A);
                break;
            case IEnumerable items:
                writer.WriteStartArray();
                foreach (var item in items)
                {
                    WriteValue(writer, item);
                }

                writer.WriteEndArray();
                break;
            case char letter:
                writer.WriteStringValue(letter.ToString());
                break;
            case ulong number:
                writer.WriteNumberValue(number);
                break;
            default:
                // The remaining primitives are the integer kinds that fit a long.
                writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    private static void WriteEntry(StateJsonWriter json, string name, object? value)
    {
        switch (value)
        {
            case null:
            case string:
                json.Text(name, (string?)value);
                break;
            case bool flag:
                json.Flag(name, flag);
                break;
            case float number:
                json.Number(name, number);
                break;
            case double number:
                json.Number(name, number);
                break;
            case Enum kind:
                json.Text(name, kind.ToString());
                break;
            case Vector2 pair:
                WriteNumbers(json, name, pair.X, pair.Y);
                break;
            case Vector3 triple:
                WriteNumbers(json, name, triple.X, triple.Y, triple.Z);
                break;
            case Color colour:
                WriteNumbers(json, name, colour.R, colour.G, colour.B, colour.A);
                break;
            case IEnumerable items:
                json.BeginList(name);
                foreach (var item in items)
                {
                    WriteItem(json, item);
                }

                json.EndList();
                break;
            case char letter:
                json.Text(name, letter.ToString());
                break;
            default:
                json.Number(name, Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    private static void WriteItem(StateJsonWriter json, object? item)
    {
        switch (item)
        {
            case null:
            case string:
                json.Text((string?)item);
                break;
            case bool flag:
                json.Flag(flag);
                break;
            case float number:
                json.Number(number);
                break;
            case double number:
                json.Number(number);
                break;
            case Enum kind:
                json.Text(kind.ToString());
                break;
            default:
                json.Number(Convert.ToInt64(item, CultureInfo.InvariantCulture));
                break;
        }
    }

    private static void WriteNumbers(StateJsonWriter json, string name, params float[] values)
    {
        json.BeginList(name);
        foreach (var v in values)
        {
            json.Number(v);
        }

        json.EndList();
    }

    private static void WriteFloats(Utf8JsonWriter writer, params float[] values)
    {
        writer.WriteStartArray();
        foreach (var v in values)
        {
            WriteFloat(writer, v);
        }

        writer.WriteEndArray();
    }

    // Shortest text that reads back to the same float; JSON has no NaN or infinity, so those are written as names.
    private static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
        }
    }
}
