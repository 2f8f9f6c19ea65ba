using LevelSystem;
using Tilestack.Engine;

namespace LevelBuilder.Scripts;

/// <summary>
/// Gives every drawn tile a face so that the level can be finished: the board is played out two free tiles at a
/// time under the board's rule (<see cref="FacePlacer"/>), both tiles of each pair get one face, and the tiles
/// are put back with their new faces. <see cref="duplicateTilesCount"/> pairs reuse a face already drawn.
/// Every removal and every re-add is an undo step, so a generation of N tiles is 2N steps.
/// </summary>
public sealed class LevelGenerator : Component
{
    public const int FaceCount = 42;

    public int duplicateTilesCount = 1;

    /// <summary>The screen whose message panel tells the designer why a generation did not run.</summary>
    public UIManager uiManager = null!;

    private BuilderField _builderField = null!;
    private TileGenerator _tileGenerator = null!;

    public void Construct(BuilderField builderField, TileGenerator tileGenerator) => (_builderField, _tileGenerator) = (builderField, tileGenerator);

    /// <summary>The pairs of the latest successful generation, in the order they can be taken.</summary>
    public IReadOnlyList<CellPair> LastOrder { get; private set; } = [];

    /// <summary>Reads the duplicate count from its text field: empty is 0; a text that is not a whole number of 0 or more keeps the old value.</summary>
    public bool ChangeDuplicateLevel(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            duplicateTilesCount = 0;
            return true;
        }
        if (!int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var count) || count < 0)
            return false;
        duplicateTilesCount = count;
        return true;
    }

    public GenerationOutcome GenerateLevel(Random random)
    {
        var tiles = _tileGenerator.Tiles;
        if (tiles.Count % 2 != 0)
        {
            uiManager.warningPanel.ShowMessage(BuilderTerms.Warning, BuilderTerms.AddOneMore);
            return GenerationOutcome.OddCount;
        }
        if (FacePlacer.TryOrder(_builderField.MainMatrix, random) is not { } order)
        {
            uiManager.WrongForm();
            return GenerationOutcome.Failed;
        }
        var faces = CreateTileIdsList(order.Count, random);
        _builderField.Batch(() => Apply(order, faces));
        LastOrder = order;
        return GenerationOutcome.Done;
    }

    /// <summary>
    /// One face per pair: drawn without repeats from the 42 faces (the pool starts over after 42 draws), then
    /// <see cref="duplicateTilesCount"/> copies of faces already drawn, at most one fewer than the pairs.
    /// </summary>
    public List<int> CreateTileIdsList(int pairs, Random random)
    {
        var duplicates = Math.Clamp(duplicateTilesCount, 0, Math.Max(pairs - 1, 0));
        var ids = new List<int>(pairs);
        var pool = new List<int>(FaceCount);
        while (ids.Count < pairs - duplicates)
        {
            if (pool.Count == 0) pool.AddRange(Enumerable.Range(1, FaceCount));
            var pick = random.Next(pool.Count);
            ids.Add(pool[pick]);
            pool.RemoveAt(pick);
        }
        for (var i = 0; i < duplicates; i++) ids.Add(ids[random.Next(ids.Count)]);
        return ids;
    }

    // Removes the pairs in order, then puts the tiles back face by face, in the order each face was first used.
    private void Apply(List<CellPair> order, List<int> faces)
    {
        var tiles = _tileGenerator.Tiles.ToList();
        var byFace = new Dictionary<int, List<TileData>>();
        var faceOrder = new List<int>();
        for (var i = 0; i < order.Count; i++)
        {
            var face = faces[i];
            if (!byFace.TryGetValue(face, out var list))
            {
                byFace[face] = list = [];
                faceOrder.Add(face);
            }
            list.Add(RemoveLastTile(tiles, order[i].First) with { Id = face });
            list.Add(RemoveLastTile(tiles, order[i].Second) with { Id = face });
        }
        foreach (var face in faceOrder)
        foreach (var data in byFace[face])
            _builderField.AddTile(data, silent: false);
    }

    /// <summary>Takes the tile at <paramref name="cell"/> out of <paramref name="freeTiles"/> and off the board, recording the step; returns what it was.</summary>
    public static TileData RemoveLastTile(List<Tile> freeTiles, GridCell cell)
    {
        var at = freeTiles.FindIndex(tile => tile.index == (cell.X, cell.Y) && tile.sortingOrder == cell.Z + 1);
        var tile = freeTiles[at];
        freeTiles.RemoveAt(at);
        var data = tile.TileData;
        tile.ForceDelete(false);
        return data;
    }
}
