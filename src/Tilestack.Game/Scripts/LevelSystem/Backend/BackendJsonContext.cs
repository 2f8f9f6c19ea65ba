using System.Text.Json.Serialization;

namespace LevelSystem.Backend;

/// <summary>
/// The level backend's rows and queries, read and written by code generated at build time: the desktop game runs
/// without reflection-based JSON.
/// </summary>
[JsonSerializable(typeof(LevelsData))]
[JsonSerializable(typeof(NewLevelRow))]
[JsonSerializable(typeof(DifficultyCondition))]
[JsonSerializable(typeof(SerializedLevelData))]
internal sealed partial class BackendJsonContext : JsonSerializerContext;
