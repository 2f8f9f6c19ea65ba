using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Timing;

namespace Tilestack.Engine.Services;

/// <summary>
/// The file the local stand-ins of the outside services append their events to, one JSON object a line:
/// its time (UTC), the service, the event's name and what the event carries. Each line is appended and
/// the file closed again, so the file is whole up to the last event when the game dies. A file that
/// cannot be written (a folder in its way, a full disk) costs one warning; the events of that time are
/// lost and the game goes on, and writing starts again, with one more warning that says how many were
/// lost, as soon as the file can be written.
/// </summary>
public sealed class EventLogFile
{
    public const string FileName = "events.jsonl";

    private static ReadOnlySpan<byte> NewLine => "\n"u8;
    private readonly object _gate = new();
    // Events lost since the file last took one.
    private int _dropped;

    public EventLogFile(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = path;
    }

    /// <summary>The events file in <paramref name="folder"/> (the data folder).</summary>
    public static EventLogFile InFolder(string folder) => new(System.IO.Path.Combine(folder, FileName));

    public string Path { get; }

    /// <summary>Appends one line; <paramref name="writeBody"/> writes the event's own members after "service" and "event".</summary>
    public void Append(string service, string name, Action<Utf8JsonWriter> writeBody)
    {
        var line = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(line))
        {
            writer.WriteStartObject();
            writer.WriteString("time", LocalClock.UtcNow.ToString("O", CultureInfo.InvariantCulture));
            writer.WriteString("service", service);
            writer.WriteString("event", name);
            writeBody(writer);
            writer.WriteEndObject();
        }
        line.Write(NewLine);
        lock (_gate) Write(line.WrittenSpan);
    }

    /// <summary>Writes <paramref name="parameters"/> as the object "parameters", texts as strings and numbers as numbers.</summary>
    public static void WriteParameters(Utf8JsonWriter writer, IReadOnlyList<AnalyticsParameter> parameters)
    {
        writer.WriteStartObject("parameters");
        foreach (var parameter in parameters)
        {
            switch (parameter.Value)
            {
                case string text: writer.WriteString(parameter.Name, text); break;
                case long number: writer.WriteNumber(parameter.Name, number); break;
                case double number: WriteNumber(writer, parameter.Name, number); break;
            }
        }
        writer.WriteEndObject();
    }

    /// <summary>Writes a double as a number; JSON has no NaN or infinity, so those are written as null.</summary>
    public static void WriteNumber(Utf8JsonWriter writer, string name, double value)
    {
        if (double.IsFinite(value)) writer.WriteNumber(name, value);
        else writer.WriteNull(name);
    }

    /// <summary>Writes text-to-text <paramref name="values"/> as the object <paramref name="member"/>.</summary>
    public static void WriteTexts(Utf8JsonWriter writer, string member, IReadOnlyList<KeyValuePair<string, string>> values)
    {
        writer.WriteStartObject(member);
        foreach (var (key, value) in values) writer.WriteString(key, value);
        writer.WriteEndObject();
    }

    private void Write(ReadOnlySpan<byte> line)
    {
        try
        {
            // Unbuffered, so a full disk fails this write and not the close after it, and the line can be taken back.
            using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            var end = stream.Position;
            try { stream.Write(line); }
            catch (IOException)
            {
                // No half line for the next one to run into.
                stream.SetLength(end);
                throw;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            if (_dropped++ == 0) Log.Warning($"The events file {Path} cannot be written ({e.Message}); events are dropped until it can.");
            return;
        }
        if (_dropped == 0) return;
        Log.Warning($"The events file {Path} can be written again; {_dropped} events were dropped.");
        _dropped = 0;
    }
}
