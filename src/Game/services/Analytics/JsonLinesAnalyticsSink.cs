using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Atelier.Engine;
using Atelier.Engine.Storage;

namespace Atelier;

/// <summary>
/// Appends each analytics entry as one JSON line to "analytics.jsonl" in the data folder. A line goes out in a single
/// write, so a crash can at worst cut the last line, never mix two. With no data folder open nothing is written.
/// </summary>
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink
{
    public const string FileName = "analytics.jsonl";

    // The file is read as text, never put into a web page: "+", quotes and non-Latin letters stay as they are.
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public void Write(AnalyticsEntry entry)
    {
        if (!GamePaths.HasCurrent) return;
        string path;
        try
        {
            path = GamePaths.Current.Resolve(FileName);
        }
        catch (GamePathException e)
        {
            Log.WarningOnce("analytics.path", $"analytics cannot be recorded: {e.Message}");
            return;
        }
        var line = ToLine(entry);
        try
        {
            using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            file.Write(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.WarningOnce("analytics.write", $"analytics could not be written to {path}: {e.Message}");
        }
    }

    /// <summary>The entry as one line of JSON, line feed included.</summary>
    public static byte[] ToLine(AnalyticsEntry entry)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, Options))
        {
            writer.WriteStartObject();
            writer.WriteString("time", entry.Time.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            writer.WriteString("distinct_id", entry.DistinctId);
            writer.WriteString("service", entry.Service);
            writer.WriteString("type", entry.Type);
            if (entry.Event != null) writer.WriteString("event", entry.Event);
            writer.WritePropertyName("properties");
            AnalyticsValues.Write(writer, entry.Properties);
            if (entry.Duration is { } seconds) writer.WriteNumber("duration", Math.Round(seconds, 3));
            if (entry.Profile != null)
            {
                writer.WritePropertyName("profile");
                AnalyticsValues.Write(writer, entry.Profile);
            }
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
