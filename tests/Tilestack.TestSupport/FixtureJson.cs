using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tilestack.TestSupport;

/// <summary>
/// JSON that a test writes for its fixtures or reads back for its checks, by reflection. The tests run with the
/// program's setting that turns reflection-based JSON off, so game code that forgets its generated context
/// fails here as it fails in the program; a test's own JSON asks for reflection by name.
/// </summary>
public static class FixtureJson
{
    private static readonly JsonSerializerOptions Options = new() { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static T Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The JSON is null.");

    public static T Deserialize<T>(Stream json) => JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The JSON is null.");
}
