/*
 * Converts records to compact JSON and back by reflection, steered by the declared type of each
 * value rather than its runtime type. Write and WriteUtf8 feed WriteValue, which recurses through
 * fields and list elements; both TryRead overloads end in TryReadValue, which mirrors it token by
 * token on one reader passed by reference. Both directions take a type's fields and its empty
 * instance from a RecordPlan, built on first use and cached behind a lock. Malformed or mismatched
 * text makes a read return false, whereas reaching an unsupported field type throws
 * NotSupportedException in either direction.
 */
using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tolv.Saving;

/// <summary>
/// The JSON form of save records: public instance fields in declaration order, no whitespace,
/// floating-point numbers always with a point or an exponent, non-finite numbers as strings.
/// Reading matches keys exactly, then ignoring case; unknown keys are skipped and missing ones stay empty.
/// </summary>
public static class SaveJson
{
    /// <summary>
    /// The relaxed encoder leaves characters such as é, &lt; and + unescaped, but still escapes
    /// quotes, backslashes and control characters. With validation skipped the writer does not
    /// report a misplaced or missing token, so WriteValue has to pair every start with its end.
    /// </summary>
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        SkipValidation = true,
    };

    private static readonly JsonReaderOptions ReaderOptions = new() { MaxDepth = 64 };

    /// <summary>
    /// Touched only in GetPlan, under a lock on the dictionary itself; entries are never removed.
    /// </summary>
    private static readonly Dictionary<Type, RecordPlan> Plans = new();

    public static string Write<T>(T data) => Encoding.UTF8.GetString(WriteUtf8(data));

    public static byte[] WriteUtf8<T>(T data)
    {
        var buffer = new ArrayBufferWriter<byte>(1024);
        // Disposing the writer flushes its pending bytes into the buffer, so this block has to end
        // before WrittenSpan is read.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            WriteValue(writer, typeof(T), data);
        }

        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Reads a record; false, with the empty record, when the text is not JSON of the record.</summary>
    public static bool TryRead<T>(string? json, out T data)
    {
        data = default!;
        if (string.IsNullOrEmpty(json))
            return false;
        return TryRead(Encoding.UTF8.GetBytes(json), out data);
    }

    /// <summary>
    /// On false, data is default(T): zeroed for a struct, null for a class. A partly read record is
    /// never handed out.
    /// </summary>
    public static bool TryRead<T>(ReadOnlySpan<byte> utf8Json, out T data)
    {
        data = default!;
        try
        {
            var reader = new Utf8JsonReader(utf8Json, ReaderOptions);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return false;
            if (!TryReadValue(ref reader, typeof(T), out var value))
                return false;
            // Only white space may follow the root object; for {}{} this Read throws
            // JsonException, which also ends as false.
            if (reader.Read())
                return false;
            data = (T)value!;
            return true;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            // Foreign text, invalid UTF-8 or nesting beyond the depth limit.
            return false;
        }
    }

    private static void WriteValue(Utf8JsonWriter writer, Type type, object? value)
    {
        // GetTypeCode reports an enum as its underlying type, so the guards on int and long pass
        // such enums on to the enum branch below; a byte-backed one gets there because no case
        // matches.
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.Boolean:
                writer.WriteBooleanValue((bool)value!);
                return;
            case TypeCode.Int32 when !type.IsEnum:
                writer.WriteNumberValue((int)value!);
                return;
            case TypeCode.Int64 when !type.IsEnum:
                writer.WriteNumberValue((long)value!);
                return;
            case TypeCode.Double:
                WriteFloating(writer, (double)value!, ((double)value!).ToString("R", CultureInfo.InvariantCulture));
                return;
            case TypeCode.Single:
                // The text is made from the float itself: 0.1f gives 0.1, whereas widened to
                // double first it would give 0.10000000149011612.
                WriteFloating(writer, (float)value!, ((float)value!).ToString("R", CultureInfo.InvariantCulture));
                return;
            case TypeCode.String:
                if (value is null)
                    writer.WriteNullValue();
                else
                    writer.WriteStringValue((string)value);
                return;
        }

        if (type.IsEnum)
        {
            // Enums are stored by number, so renaming a member keeps old text readable, while
            // renumbering one changes its meaning.
            writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
            return;
        }

        EnsureRecordOrList(type);

        if (ListElementType(type) is { } elementType)
        {
            // A null list is written as null and read back as null, which keeps it distinct from
            // an empty list, [].
            if (value is null)
            {
                writer.WriteNullValue();
                return;
            }

            writer.WriteStartArray();
            foreach (var item in (IEnumerable)value)
                WriteValue(writer, elementType, item);
            writer.WriteEndArray();
            return;
        }

        var plan = GetPlan(type);
        writer.WriteStartObject();
        if (value is null)
            value = plan.CreateEmpty();
        foreach (var field in plan.Fields)
        {
            writer.WritePropertyName(field.Name);
            WriteValue(writer, field.FieldType, field.GetValue(value));
        }

        writer.WriteEndObject();
    }

    private static void WriteFloating(Utf8JsonWriter writer, double value, string text)
    {
        if (double.IsNaN(value))
        {
            writer.WriteStringValue("NaN");
            return;
        }

        if (double.IsInfinity(value))
        {
            writer.WriteStringValue(value > 0 ? "Infinity" : "-Infinity");
            return;
        }

        // A whole number has neither mark, so 3 becomes 3.0, while 0.5 and 1E+20 pass unchanged.
        // WriteNumberValue would drop the added .0, hence the raw write; NaN and infinities must
        // have returned before it, as they are no JSON numbers.
        if (text.IndexOfAny(['.', 'E', 'e']) < 0)
            text += ".0";
        writer.WriteRawValue(text, skipInputValidation: true);
    }

    /// <summary>
    /// Expects the reader on the first token of the value and on success leaves it on the last, so
    /// that the caller's next Read moves past it. On false the reader may stand mid-value and value
    /// may hold a half-filled record, which callers discard. A null token is accepted for strings,
    /// lists and records, but fails the whole read for bools, numbers and enums.
    /// </summary>
    private static bool TryReadValue(ref Utf8JsonReader reader, Type type, out object? value)
    {
        value = null;
        var token = reader.TokenType;
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.Boolean:
                if (token is not (JsonTokenType.True or JsonTokenType.False))
                    return false;
                value = token == JsonTokenType.True;
                return true;
            case TypeCode.Int32 when !type.IsEnum:
                if (!TryReadInteger(ref reader, int.MinValue, int.MaxValue, out var integer))
                    return false;
                // The box has to hold an int: an int field or a List<int> refuses a boxed long.
                value = (int)integer;
                return true;
            case TypeCode.Int64 when !type.IsEnum:
                if (!TryReadInteger(ref reader, long.MinValue, long.MaxValue, out var longInteger))
                    return false;
                value = longInteger;
                return true;
            case TypeCode.Double:
                if (!TryReadFloating(ref reader, out var number))
                    return false;
                value = number;
                return true;
            case TypeCode.Single:
                if (!TryReadSingle(ref reader, out var single))
                    return false;
                value = single;
                return true;
            case TypeCode.String:
                if (token == JsonTokenType.Null)
                    return true;
                if (token != JsonTokenType.String)
                    return false;
                value = reader.GetString();
                return true;
        }

        if (type.IsEnum)
        {
            var underlying = Enum.GetUnderlyingType(type);
            var (min, max) = underlying == typeof(long) ? (long.MinValue, long.MaxValue) : ((long)int.MinValue, (long)int.MaxValue);
            if (!TryReadInteger(ref reader, min, max, out var raw))
                return false;
            // ToObject does not check for a defined member, so a number without a name is kept
            // rather than refused.
            value = Enum.ToObject(type, raw);
            return true;
        }

        EnsureRecordOrList(type);
        if (ListElementType(type) is { } elementType)
        {
            if (token == JsonTokenType.Null)
                return true;
            if (token != JsonTokenType.StartArray)
                return false;
            var list = (IList)Activator.CreateInstance(type)!;
            // Truncated text makes Read throw instead of ending the loop, so leaving it normally
            // means the closing bracket was reached.
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                if (!TryReadValue(ref reader, elementType, out var item))
                    return false;
                list.Add(item);
            }

            value = list;
            return true;
        }

        var plan = GetPlan(type);
        // A record given as null stays the empty record: records are never absent.
        value = plan.CreateEmpty();
        if (token == JsonTokenType.Null)
            return true;
        if (token != JsonTokenType.StartObject)
            return false;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            reader.Read();
            var field = plan.Find(name);
            if (field is null)
            {
                // Moves to the end of an unknown object or array and stays put on a simple value;
                // either way the next Read finds the following key.
                reader.Skip();
                continue;
            }

            if (!TryReadValue(ref reader, field.FieldType, out var fieldValue))
                return false;
            // SetValue changes a struct record inside its box, so the fields gather in the same
            // object. If a key repeats, the later value replaces the earlier one whole; nested
            // records are not merged.
            field.SetValue(value, fieldValue);
        }

        return true;
    }

    private static bool TryReadInteger(ref Utf8JsonReader reader, long min, long max, out long value)
    {
        value = 0;
        if (reader.TokenType != JsonTokenType.Number)
            return false;
        // Succeeds only for plain digits with an optional minus; 1.0 and 1e3 go on to the double
        // path.
        if (reader.TryGetInt64(out value))
            return value >= min && value <= max;
        // Any number form is accepted as long as it names a whole number in range (1.0, 1e3).
        if (!reader.TryGetDouble(out var number) || number != Math.Floor(number) || number < min || number >= -(double)min)
            return false;
        // The upper bound just tested is exclusive and built from min, because
        // (double)long.MaxValue rounds up to 2^63, which a long cannot hold. For int it is
        // 2147483648, so 2147483647.0 passes and 2147483648.0 does not.
        value = (long)number;
        return value >= min && value <= max;
    }

    /// <summary>
    /// Counterpart of WriteFloating: takes any JSON number, with or without a point, and just the
    /// three strings written there. A quoted "1.5" is refused.
    /// </summary>
    private static bool TryReadFloating(ref Utf8JsonReader reader, out double value)
    {
        if (reader.TokenType == JsonTokenType.Number)
            return reader.TryGetDouble(out value);
        value = 0;
        if (reader.TokenType != JsonTokenType.String)
            return false;
        switch (reader.GetString())
        {
            case "NaN":
                value = double.NaN;
                return true;
            case "Infinity":
                value = double.PositiveInfinity;
                return true;
            case "-Infinity":
                value = double.NegativeInfinity;
                return true;
            default:
                return false;
        }
    }

    private static bool TryReadSingle(ref Utf8JsonReader reader, out float value)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            // Parsed directly as float, since going through double rounds twice and can end on a
            // neighbouring float.
            if (reader.TryGetSingle(out value))
                return true;
            // Out of the float range: the nearest float, as a 64-bit read would give.
            if (!reader.TryGetDouble(out var wide))
                return false;
            value = (float)wide;
            return true;
        }

        if (!TryReadFloating(ref reader, out var number))
        {
            value = 0;
            return false;
        }

        // Only NaN and the infinities arrive here, and the cast preserves them.
        value = (float)number;
        return true;
    }

    /// <summary>
    /// Nullable types and arrays also have TypeCode.Object, so they need tests of their own.
    /// Interfaces and abstract classes pass here and are stopped by the RecordPlan constructor.
    /// </summary>
    private static void EnsureRecordOrList(Type type)
    {
        if (Type.GetTypeCode(type) != TypeCode.Object || Nullable.GetUnderlyingType(type) is not null || type.IsArray)
            throw new NotSupportedException($"{type} cannot be saved: records hold bool, int, long, float, double, string, enumerations, lists and records.");
    }

    private static Type? ListElementType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    private static RecordPlan GetPlan(Type type)
    {
        lock (Plans)
        {
            if (!Plans.TryGetValue(type, out var plan))
            {
                // If the constructor throws, nothing is cached, and the next request for the type
                // throws again.
                plan = new RecordPlan(type);
                Plans.Add(type, plan);
            }

            return plan;
        }
    }

    /// <summary>
    /// Nothing in a plan changes after construction, so one instance can serve several threads once
    /// GetPlan has released the lock.
    /// </summary>
    private sealed class RecordPlan
    {
        private readonly Type _type;
        private readonly Dictionary<string, FieldInfo> _exact = new(StringComparer.Ordinal);
        private readonly Dictionary<string, FieldInfo> _ignoringCase = new(StringComparer.OrdinalIgnoreCase);

        public RecordPlan(Type type)
        {
            if (type.IsPrimitive || type.IsArray || type.IsInterface || type.IsAbstract)
                throw new NotSupportedException($"{type} cannot be a save record.");
            _type = type;
            // Reflection promises no field order; metadata tokens follow declaration order within
            // a type. This order sets the key order of the output, while reading accepts keys in
            // any order.
            Fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance)
                .OrderBy(field => field.MetadataToken)
                .ToArray();
            foreach (var field in Fields)
            {
                _exact.Add(field.Name, field);
                // TryAdd, because names may differ only in case: with fields Hp and HP, the key hp
                // finds whichever was declared first.
                _ignoringCase.TryAdd(field.Name, field);
            }
        }

        public FieldInfo[] Fields { get; }

        /// <summary>
        /// A class record needs a public parameterless constructor, and must not contain itself
        /// through record fields, as the filling below would never end.
        /// </summary>
        public object CreateEmpty()
        {
            var value = Activator.CreateInstance(_type)!;
            // Class records fill their nested records as well, so that none is ever absent.
            if (!_type.IsValueType)
            {
                foreach (var field in Fields)
                {
                    // Records already set by a constructor or initializer are kept; only null ones
                    // are filled.
                    if (field.GetValue(value) is null && IsRecord(field.FieldType))
                        field.SetValue(value, GetPlan(field.FieldType).CreateEmpty());
                }
            }

            return value;
        }

        public FieldInfo? Find(string name) =>
            _exact.TryGetValue(name, out var field) || _ignoringCase.TryGetValue(name, out field) ? field : null;

        /// <summary>
        /// Strings have their own type code, so they, like lists, stay null in an empty record.
        /// </summary>
        private static bool IsRecord(Type type) =>
            Type.GetTypeCode(type) == TypeCode.Object && ListElementType(type) is null;
    }
}
