using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Zarnell.Platform;

/// <summary>
/// JSON for state snapshots, made to compare byte for byte: entries in the order written, culture-free numbers
/// (floats in their shortest exact form), "\n" line ends, non-finite numbers as null.
/// </summary>
public sealed class StateJsonWriter : IDisposable
{
    private readonly Utf8JsonWriter json;

    public StateJsonWriter(Stream output)
    {
        json = new Utf8JsonWriter(output, new JsonWriterOptions
        {
            Indented = true,
            NewLine = "\n",
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        });
    }

    public void BeginObject() => json.WriteStartObject();

    public void BeginObject(string name) => json.WriteStartObject(name);

    public void EndObject() => json.WriteEndObject();

    public void BeginList(string name) => json.WriteStartArray(name);

    public void EndList() => json.WriteEndArray();

    public void Number(string name, long value) => json.WriteNumber(name, value);

    public void Number(string name, float value)
    {
        json.WritePropertyName(name);
        Number(value);
    }

    public void Number(string name, double value)
    {
        json.WritePropertyName(name);
        Number(value);
    }

    public void Text(string name, string? value) => json.WriteString(name, value);

    public void Flag(string name, bool value) => json.WriteBoolean(name, value);

    /// <summary>A vector as an object with x, y and z.</summary>
    public void Vector(string name, Vector3 value)
    {
        BeginObject(name);
        Number("x", value.X);
        Number("y", value.Y);
        Number("z", value.Z);
        EndObject();
    }

    // List items.

    public void Number(long value) => json.WriteNumberValue(value);

    public void Number(float value)
    {
        if (float.IsFinite(value))
        {
            // -0 and 0 are the same state; write them the same.
            json.WriteNumberValue(value == 0f ? 0f : value);
        }
        else
        {
            json.WriteNullValue();
        }
    }

    public void Number(double value)
    {
        if (double.IsFinite(value))
        {
            json.WriteNumberValue(value == 0.0 ? 0.0 : value);
        }
        else
        {
            json.WriteNullValue();
        }
    }

    public void Text(string? value) => json.WriteStringValue(value);

    public void Flag(bool value) => json.WriteBooleanValue(value);

    /// <summary>
    /// Every public field of <paramref name="type"/> (static ones when <paramref name="instance"/> is null) whose value
    /// is a number, text, flag, enum (written by name) or a list or array of those, in declaration order and under
    /// its name in the code. Fields of other kinds (objects, pictures, delegates) are left out.
    /// </summary>
    public void Fields(object? instance, Type type)
    {
        var flags = BindingFlags.Public | BindingFlags.DeclaredOnly | (instance == null ? BindingFlags.Static : BindingFlags.Instance);
        var fields = type.GetFields(flags).Where(f => !f.IsLiteral).OrderBy(f => f.MetadataToken);
        foreach (var field in fields)
        {
            var value = field.GetValue(instance);
            if (IsPlain(field.FieldType))
            {
                json.WritePropertyName(field.Name);
                Plain(value);
            }
            else if (PlainElementOf(field.FieldType) != null)
            {
                json.WritePropertyName(field.Name);
                if (value is IEnumerable items)
                {
                    json.WriteStartArray();
                    foreach (var item in items)
                    {
                        Plain(item);
                    }

                    json.WriteEndArray();
                }
                else
                {
                    json.WriteNullValue();
                }
            }
        }
    }

    public void Dispose()
    {
        json.Flush();
        json.Dispose();
    }

    private static bool IsPlain(Type t)
    {
        t = Nullable.GetUnderlyingType(t) ?? t;
        return t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal);
    }

    private static Type? PlainElementOf(Type t)
    {
        if (t.IsArray)
        {
            var element = t.GetElementType()!;
            return IsPlain(element) ? element : null;
        }

        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = t.GetGenericArguments()[0];
            return IsPlain(element) ? element : null;
        }

        return null;
    }

    private void Plain(object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case string s:
                json.WriteStringValue(s);
                break;
            case bool b:
                json.WriteBooleanValue(b);
                break;
            case char c:
                json.WriteStringValue(c.ToString());
                break;
            case float f:
                Number(f);
                break;
            case double d:
                Number(d);
                break;
            case decimal m:
                json.WriteNumberValue(m);
                break;
            case Enum e:
                json.WriteStringValue(e.ToString());
                break;
            case ulong u:
                json.WriteNumberValue(u);
                break;
            default:
                json.WriteNumberValue(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }
}
