using System.Text.Json.Serialization;

namespace Tilestack.Engine.AssetLoading;

/// <summary>
/// The shapes of the engine's content files (catalogue, atlas regions, localization tables), with
/// their readers generated at build time: start-up reads them without reflection or run-time code.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(AssetCatalog.CatalogDocument))]
[JsonSerializable(typeof(AtlasRegions.RegionsDocument))]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class ContentJsonContext : JsonSerializerContext;
