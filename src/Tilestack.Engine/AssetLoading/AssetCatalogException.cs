namespace Tilestack.Engine.AssetLoading;

/// <summary>The catalogue file is missing, is not valid JSON, or holds an entry that breaks the format.</summary>
public sealed class AssetCatalogException(string message, Exception? inner = null) : Exception(message, inner);
