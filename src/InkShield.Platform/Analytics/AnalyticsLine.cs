/*
 * Encodes an event as UTF-8 JSON ending in a newline, ready to append to a file. Format writes the
 * envelope and calls WriteValue for each value, keeping their order.
 */
using System.Buffers;
using System.Text.Json;

namespace InkShield.Platform.Analytics;

/// <summary>
/// One event as a line of JSON: <c>{"kind":"progress","time":"2026-12-23T09:35:21.123Z","values":["Start","Levels","3",null]}</c>.
/// Enumeration values are written by name, field maps as objects.
/// </summary>
internal static class AnalyticsLine
{
    public static byte[] Format(AnalyticsEvent analyticsEvent, DateTimeOffset time)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it into the buffer, so the block must close before
        // WrittenSpan is read.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("kind", analyticsEvent.Kind);
            // Converted to UTC first, since the Z is only literal text: 11:35 at +02:00 becomes
            // 09:35Z.
            writer.WriteString("time", time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture));
            writer.WriteStartArray("values");
            foreach (var value in analyticsEvent.Values)
            {
                WriteValue(writer, value);
            }

            writer.WriteEndArray();
            writer.WriteEndObject();
        }

        return [.. buffer.WrittenSpan, (byte)'\n'];
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        // The type picks the JSON form; numbers other than int and float reach the default case
        // and come out quoted.
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case bool b:
                writer.WriteBooleanValue(b);
                break;
            case int i:
                writer.WriteNumberValue(i);
                break;
            case float f:
                writer.WriteNumberValue(f);
                break;
            case IReadOnlyDictionary<string, int> fields:
                writer.WriteStartObject();
                foreach (var (key, number) in fields)
                {
                    writer.WriteNumber(key, number);
                }

                writer.WriteEndObject();
                break;
            // Strings pass through unchanged and enumeration values become their member names, so
            // AdAction.Show is written as "Show".
            default:
                writer.WriteStringValue(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }
}
