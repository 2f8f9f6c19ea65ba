using System.Text.Json.Serialization;

namespace LevelSystem;

/// <summary>The campaign order's reader, generated at build time so start-up reads it without reflection.</summary>
[JsonSerializable(typeof(LevelSequence))]
internal sealed partial class LevelJsonContext : JsonSerializerContext;
