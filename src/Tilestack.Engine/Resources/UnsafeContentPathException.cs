namespace Tilestack.Engine.Resources;

/// <summary>A content path that is rooted, climbs with "..", or would leave the content folder.</summary>
public sealed class UnsafeContentPathException(string path, string reason)
    : ArgumentException($"The content path '{path}' is refused: {reason}.")
{
    public string ContentPath { get; } = path;
}
