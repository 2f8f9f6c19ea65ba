using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tilestack.ContentGen.Pipeline;

/// <summary>The one JSON style of every generated file: indented, UTF-8 as it stands, "\n" line ends.</summary>
public static class ContentJson
{
    private static readonly JsonWriterOptions Options = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NewLine = "\n",
    };

    public static string Write(Action<Utf8JsonWriter> write)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, Options)) write(writer);
        return System.Text.Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }

    /// <summary>Numbers such as pivots are rounded so that the text does not depend on float noise.</summary>
    public static void WriteRounded(this Utf8JsonWriter writer, double value) => writer.WriteNumberValue(Math.Round(value, 4));
}
