namespace Tilestack.ContentGen.Levels;

/// <summary>How a layer stands on the one below it; every rule keeps each upper tile fully supported.</summary>
public enum LayerRule
{
    /// <summary>Straight above the tiles whose four neighbours are all there: the layer shrinks by one tile all round.</summary>
    Shrink,

    /// <summary>Half a tile right and down, over every full 2 x 2 block below: a pyramid step.</summary>
    Step,

    /// <summary>Half a tile right, over every pair of side-by-side tiles: the layer narrows by one tile.</summary>
    Span,

    /// <summary>Straight above every tile below that has a tile above or below it in its column: towers grow.</summary>
    Stack,
}
