using System.Text.Json;

namespace Tilestack.Desktop.Tests.Harness;

/// <summary>What a script's <c>layout FILE</c> wrote: the window's size and the pieces it showed, in window pixels.</summary>
public sealed record ShownLayout(int Width, int Height, IReadOnlyList<ShownLayout.Piece> Pieces)
{
    public sealed record Piece(string Path, string Kind, double X, double Y, double Width, double Height, double? TextPixels, string? Text)
    {
        public string Name => Path[(Path.LastIndexOf('/') + 1)..];
        public bool Overlaps(Piece other) => X < other.X + other.Width && other.X < X + Width && Y < other.Y + other.Height && other.Y < Y + Height;
    }

    public static ShownLayout Read(string path)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(path));
        var root = json.RootElement;
        var pieces = root.GetProperty("pieces").EnumerateArray().Select(p => new Piece(
            p.GetProperty("path").GetString()!, p.GetProperty("kind").GetString()!,
            p.GetProperty("x").GetDouble(), p.GetProperty("y").GetDouble(), p.GetProperty("width").GetDouble(), p.GetProperty("height").GetDouble(),
            p.TryGetProperty("textPixels", out var pixels) ? pixels.GetDouble() : null,
            p.TryGetProperty("text", out var text) ? text.GetString() : null)).ToList();
        return new ShownLayout(root.GetProperty("width").GetInt32(), root.GetProperty("height").GetInt32(), pieces);
    }

    /// <summary>The board's tiles: the world's tap areas named after their cells.</summary>
    public IEnumerable<Piece> Tiles => Pieces.Where(p => p.Kind == "world" && p.Path.StartsWith("Tile_", StringComparison.Ordinal));

    /// <summary>The interface's images and texts, less what covers the whole window (backdrops and shades).</summary>
    public IEnumerable<Piece> Interface => Pieces.Where(p => p.Kind != "world" && !(p.Width >= Width * 0.95 && p.Height >= Height * 0.95));

    public IEnumerable<Piece> Texts => Pieces.Where(p => p.Kind == "text");

    /// <summary>The box around all tiles.</summary>
    public (double Width, double Height) Board
    {
        get
        {
            var tiles = Tiles.ToList();
            Assert.NotEmpty(tiles);
            return (tiles.Max(t => t.X + t.Width) - tiles.Min(t => t.X), tiles.Max(t => t.Y + t.Height) - tiles.Min(t => t.Y));
        }
    }
}
