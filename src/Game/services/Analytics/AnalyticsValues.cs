using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Atelier;

/// <summary>
/// How analytics property values are kept and written: a list stays a list of its own values (copied, so a caller
/// changing its list later changes nothing recorded), a map stays a map, and every other value keeps its type.
/// </summary>
internal static class AnalyticsValues
{
    /// <summary>The value as it is recorded: lists and maps copied, everything else as it is.</summary>
    public static object? Snapshot(object? value) => value switch
    {
        null or string => value,
        IDictionary map => SnapshotMap(map),
        IEnumerable list => list.Cast<object?>().Select(Snapshot).ToList(),
        _ => value,
    };

    /// <summary>Writes a value as JSON: numbers as numbers, dates as ISO 8601 text, lists as arrays.</summary>
    public static void Write(Utf8JsonWriter writer, object? value)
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
            case int or long or short or byte or sbyte or ushort or uint:
                writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case ulong big:
                writer.WriteNumberValue(big);
                break;
            case float single:
                // JSON has no NaN or infinity; such a value is recorded as missing rather than breaking the line.
                if (float.IsFinite(single)) writer.WriteNumberValue(single);
                else writer.WriteNullValue();
                break;
            case double real:
                if (double.IsFinite(real)) writer.WriteNumberValue(real);
                else writer.WriteNullValue();
                break;
            case decimal money:
                writer.WriteNumberValue(money);
                break;
            case DateTime time:
                writer.WriteStringValue(time.ToString("o", CultureInfo.InvariantCulture));
                break;
            case DateTimeOffset time:
                writer.WriteStringValue(time.ToString("o", CultureInfo.InvariantCulture));
                break;
            case Enum named:
                writer.WriteStringValue(named.ToString());
                break;
            case IDictionary map:
                writer.WriteStartObject();
                foreach (DictionaryEntry entry in map)
                {
                    writer.WritePropertyName(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
                    Write(writer, entry.Value);
                }
                writer.WriteEndObject();
                break;
            case IEnumerable list:
                writer.WriteStartArray();
                foreach (var item in list) Write(writer, item);
                writer.WriteEndArray();
                break;
            case IFormattable formattable:
                writer.WriteStringValue(formattable.ToString(null, CultureInfo.InvariantCulture));
                break;
            default:
                writer.WriteStringValue(value.ToString());
                break;
        }
    }

    /// <summary>A value read back from JSON: whole numbers as int (long when too big), other numbers as double.</summary>
    public static object? Read(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number when element.TryGetInt32(out var small) => small,
        JsonValueKind.Number when element.TryGetInt64(out var big) => big,
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Array => element.EnumerateArray().Select(Read).ToList(),
        JsonValueKind.Object => element.EnumerateObject().ToDictionary(p => p.Name, p => Read(p.Value)),
        _ => null,
    };

    /// <summary>The sum of two numbers, whole when both are whole; null when either is not a number.</summary>
    public static object? Add(object? stored, object? amount)
    {
        if (!IsNumber(amount)) return null;
        stored ??= 0;
        if (!IsNumber(stored)) return null;
        if (IsWhole(stored) && IsWhole(amount))
        {
            var sum = Convert.ToInt64(stored, CultureInfo.InvariantCulture) + Convert.ToInt64(amount, CultureInfo.InvariantCulture);
            return sum is >= int.MinValue and <= int.MaxValue ? (object)(int)sum : sum;
        }
        return Convert.ToDouble(stored, CultureInfo.InvariantCulture) + Convert.ToDouble(amount, CultureInfo.InvariantCulture);
    }

    private static bool IsNumber(object? value) => value is int or long or short or byte or sbyte or ushort or uint or float or double or decimal;

    private static bool IsWhole(object? value) => value is int or long or short or byte or sbyte or ushort or uint;

    private static Dictionary<string, object?> SnapshotMap(IDictionary map)
    {
        var copy = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (DictionaryEntry entry in map)
            copy[Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? ""] = Snapshot(entry.Value);
        return copy;
    }
}
