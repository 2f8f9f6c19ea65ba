using System.Text.Json.Serialization;

namespace Tilestack.Engine.Storage;

/// <summary>The settings file's writer, generated at build time so a save needs no reflection.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    WriteIndented = true)]
[JsonSerializable(typeof(SettingsFile.Document))]
internal sealed partial class SettingsJsonContext : JsonSerializerContext;
