/*
 * Turns records into JSON text and back by reflection over their fields. ToJson walks a value
 * recursively through WriteValue, while ToObject parses the whole text and lets ReadValue pick the
 * list, record or scalar reader by the JSON kind. Both directions take a type's fields from a
 * RecordPlan, built at first use and kept in a static cache. Exporters and importers are static as
 * well and must be registered before a conversion that needs them: without one, a float field can
 * be neither written nor read. Text that is malformed or does not fit the target type throws
 * JsonException.
 */
using System.Buffers;
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;

// [NonSerialized] marks fields a save leaves out; no formatter is involved.
#pragma warning disable SYSLIB0050

namespace Buzzline.Game;

/// <summary>
/// Maps records onto compact JSON text by their instance fields, in declaration order, and back.
/// System.Text.Json only reads and writes the plain values; the mapping rules are ours, so save files stay
/// byte for byte what the game has always written.
/// </summary>
public static class JsonFieldOnlyMapper
{
    /// <summary>
    /// Counts nesting from 0 at the root; it also stops a record that refers back to itself from
    /// recursing without end.
    /// </summary>
    const int MaxDepth = 100;

    static readonly ConcurrentDictionary<Type, RecordPlan> Plans = new();
    static readonly ConcurrentDictionary<Type, Action<object, Utf8JsonWriter>> Exporters = new();
    /// <summary>
    /// Keyed by the exact pair of types, so (double, float) serves a float field only when the
    /// number was read as a double.
    /// </summary>
    static readonly ConcurrentDictionary<(Type Json, Type Field), Func<object, object>> Importers = new();
    /// <summary>
    /// The parser counts the root container as level 1 where WriteValue counts it as 0, hence one
    /// more: the deepest text ToJson can write still parses.
    /// </summary>
    static readonly JsonDocumentOptions ReadOptions = new() { MaxDepth = MaxDepth + 1 };

    /// <summary>Writes values of type T with <paramref name="exporter"/>; registering again replaces it.</summary>
    public static void RegisterExporter<T>(Action<T, Utf8JsonWriter> exporter) where T : notnull =>
        Exporters[typeof(T)] = (value, writer) => exporter((T)value, writer);

    /// <summary>Reads a JSON value of kind TJson into a field of type TValue; registering again replaces it.</summary>
    public static void RegisterImporter<TJson, TValue>(Func<TJson, TValue> importer) where TJson : notnull where TValue : notnull =>
        Importers[(typeof(TJson), typeof(TValue))] = value => importer((TJson)value);

    public static string ToJson(object? record)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it into the buffer, so the text may be taken only after
        // this block.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            WriteValue(writer, record, 0);
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>A new T read from <paramref name="json"/>; empty text gives null.</summary>
    public static T? ToObject<T>(string json) => (T?)ToObject(typeof(T), json);

    public static object? ToObject(Type type, string json)
    {
        if (json.Length == 0) return null;
        using var document = JsonDocument.Parse(json, ReadOptions);
        return ReadValue(type, document.RootElement);
    }

    /// <summary>The shortest text that reads back to <paramref name="value"/>, always with a decimal point or exponent.</summary>
    internal static string DoubleText(double value)
    {
        // NaN and the infinities are refused here, because the raw write that follows skips
        // validation and would put them into the text.
        if (!double.IsFinite(value))
            throw new JsonException(Format("Can't export the number {0}: JSON has no such value", value));
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        // The suffix keeps the type on the way back: 3 becomes "3.0" and reads as a double,
        // whereas "3" would read as an int and not fit a double field. "1E+20" already has its
        // exponent and stays as it is.
        return text.AsSpan().IndexOfAny('.', 'E', 'e') < 0 ? text + ".0" : text;
    }

    /// <summary>
    /// Tries null, then a registered exporter, then the built-in kinds, and treats what is left as
    /// a record. Null comes before the depth check, so it can be written at any depth.
    /// </summary>
    static void WriteValue(Utf8JsonWriter writer, object? value, int depth)
    {
        if (value is null)
        {
            writer.WriteNullValue();
            return;
        }
        if (depth > MaxDepth)
            throw new JsonException(Format("Max allowed object depth reached while trying to export from type {0}", value.GetType()));

        // Looked up by exact runtime type and ahead of the switch, so a registered exporter
        // overrides the built-in form, as for int.
        if (Exporters.TryGetValue(value.GetType(), out var exporter))
        {
            exporter(value, writer);
            return;
        }
        switch (value)
        {
            case string text:
                writer.WriteRawValue(Quote(text), skipInputValidation: true);
                return;
            case bool flag:
                writer.WriteBooleanValue(flag);
                return;
            case int number:
                writer.WriteNumberValue(number);
                return;
            case long number:
                writer.WriteNumberValue(number);
                return;
            case double number:
                writer.WriteRawValue(DoubleText(number), skipInputValidation: true);
                return;
            // Enums are saved by number, so renaming a member keeps old files readable but
            // renumbering one changes their meaning.
            case Enum member:
                writer.WriteRawValue(member.ToString("D"), skipInputValidation: true);
                return;
            case IList list:
                writer.WriteStartArray();
                foreach (var item in list) WriteValue(writer, item, depth + 1);
                writer.WriteEndArray();
                return;
        }
        var type = value.GetType();
        // A float, short or char without an exporter ends here; otherwise it would be written as
        // an object made of its private fields.
        if (type.IsPrimitive || type == typeof(decimal))
            throw new JsonException(Format("Can't export a value of type {0}", type));

        writer.WriteStartObject();
        foreach (var field in PlanOf(type).Written)
        {
            writer.WritePropertyName(field.Name);
            WriteValue(writer, field.GetValue(value), depth + 1);
        }
        writer.WriteEndObject();
    }

    static string Quote(string text)
    {
        var builder = new StringBuilder(text.Length + 2);
        builder.Append('"');
        foreach (var c in text)
        {
            switch (c)
            {
                case '"': builder.Append("\\\""); break;
                case '\\': builder.Append("\\\\"); break;
                case '\b': builder.Append("\\b"); break;
                case '\t': builder.Append("\\t"); break;
                case '\n': builder.Append("\\n"); break;
                case '\f': builder.Append("\\f"); break;
                case '\r': builder.Append("\\r"); break;
                default:
                    if (c >= ' ' && c <= '~') builder.Append(c);
                    else builder.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    break;
            }
        }
        return builder.Append('"').ToString();
    }

    static object? ReadValue(Type type, JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Null:
                if (type.IsValueType && Nullable.GetUnderlyingType(type) is null)
                    throw new JsonException(Format("Can't assign null to an instance of type {0}", type));
                return null;
            case JsonValueKind.Array:
                return ReadList(type, element);
            case JsonValueKind.Object:
                return ReadRecord(type, element);
            default:
                return ReadScalar(type, element);
        }
    }

    /// <summary>
    /// An exact type match wins, then int to enum, then an importer; there is no implicit widening,
    /// so even int to long needs an importer. An enum accepts numbers that no member has.
    /// </summary>
    static object ReadScalar(Type type, JsonElement element)
    {
        object value = element.ValueKind switch
        {
            JsonValueKind.String => TextOf(() => element.GetString()!),
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => ReadNumber(element),
        };
        var valueType = value.GetType();
        if (type == valueType) return value;
        if (type.IsEnum && value is int member) return Enum.ToObject(type, member);
        if (Importers.TryGetValue((valueType, type), out var importer)) return importer(value);
        throw new JsonException(Format("Can't assign value '{0}' (type {1}) to type {2}", value, valueType, type));
    }

    /// <summary>
    /// The spelling decides the type: 5 gives an int, 3000000000 exceeds the int range and gives a
    /// long, and 5.0 gives a double. A whole number too large for a long also falls through to
    /// double.
    /// </summary>
    static object ReadNumber(JsonElement element)
    {
        if (element.GetRawText().AsSpan().IndexOfAny('.', 'e', 'E') < 0)
        {
            if (element.TryGetInt32(out var small)) return small;
            if (element.TryGetInt64(out var large)) return large;
        }
        return element.GetDouble();
    }

    static object ReadList(Type type, JsonElement element)
    {
        // Only arrays and List itself are supported as targets; other collection types are
        // refused.
        var itemType = type.IsArray ? type.GetElementType()
            : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
            : null;
        if (itemType is null) throw Mismatch(element, "array", type);

        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(itemType))!;
        foreach (var item in element.EnumerateArray()) list.Add(ReadValue(itemType, item));
        if (!type.IsArray) return list;
        var array = Array.CreateInstance(itemType, list.Count);
        list.CopyTo(array, 0);
        return array;
    }

    static object ReadRecord(Type type, JsonElement element)
    {
        // Without this refusal an empty object would quietly turn an int field into 0 or a list
        // field into an empty list.
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || typeof(IList).IsAssignableFrom(type))
            throw Mismatch(element, "object", type);

        // Runs the parameterless constructor, public or not, so a field missing from the text
        // keeps the value the constructor gave it.
        var record = Activator.CreateInstance(type, nonPublic: true)!;
        var fields = PlanOf(type).ByName;
        foreach (var member in element.EnumerateObject())
        {
            // Names without a matching field are skipped, and when a name occurs twice the last
            // value stays.
            if (fields.TryGetValue(TextOf(() => member.Name), out var field))
                field.SetValue(record, ReadValue(field.FieldType, member.Value));
        }
        return record;
    }

    /// <summary>A lone UTF-16 surrogate is malformed text like any other, not a misuse of the reader.</summary>
    static string TextOf(Func<string> read)
    {
        // The read comes in as a delegate so that it runs, and fails, inside this try.
        try
        {
            return read();
        }
        catch (InvalidOperationException failure)
        {
            throw new JsonException(failure.Message, failure);
        }
    }

    static JsonException Mismatch(JsonElement element, string kind, Type type) =>
        new(Format("Can't assign value '{0}' (type {1}) to type {2}", element.GetRawText(), kind, type));

    static RecordPlan PlanOf(Type type) => Plans.GetOrAdd(type, RecordPlan.Of);

    static string Format(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    /// <summary>A record type's instance fields: those written, in declaration order (base class first), and all by name.</summary>
    sealed record RecordPlan(FieldInfo[] Written, Dictionary<string, FieldInfo> ByName)
    {
        public static RecordPlan Of(Type type)
        {
            var chain = new Stack<Type>();
            // Pushing from the type up to its root makes the stack hand out the base class first.
            for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Push(t);

            var fields = new List<FieldInfo>();
            foreach (var t in chain)
            {
                // Each level is asked for its own fields because reflection does not return a base
                // class's private ones through the derived type. Backing fields of auto-properties
                // are compiler-generated and drop out. Reflection promises no order, so the
                // metadata token restores the declaration order.
                fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Where(f => !f.IsDefined(typeof(CompilerGeneratedAttribute)))
                    .OrderBy(f => f.MetadataToken));
            }
            var byName = new Dictionary<string, FieldInfo>();
            // The base class comes first, so a derived field replaces a base field of the same
            // name for reading.
            foreach (var field in fields) byName[field.Name] = field;
            // Fields marked NonSerialized are left out of writing only; a value for one in the
            // text is still read.
            return new RecordPlan(fields.Where(f => (f.Attributes & FieldAttributes.NotSerialized) == 0).ToArray(), byName);
        }
    }
}
