using System.Text.Json.Serialization;
using LevelSystem;

namespace Tilestack.ContentGen.Levels;

/// <summary>The level records as the packs hold them, written by code generated at build time.</summary>
[JsonSerializable(typeof(LevelDataSimple))]
internal sealed partial class LevelPackJsonContext : JsonSerializerContext;
