namespace Tilestack.ContentGen.Tiles;

/// <summary>Where the marks of a suit tile sit, in 0..1 of the face's inner area, with a colour slot (0, 1, 2) each.</summary>
public static class SuitLayouts
{
    public readonly record struct Mark(float X, float Y, int Slot);

    /// <summary>Pips of the circles suit; their radius is <see cref="CircleRadius"/> of the inner width.</summary>
    public static IReadOnlyList<Mark> Circles(int rank) => rank switch
    {
        1 => [new(0.5f, 0.5f, 0)],
        2 => [new(0.5f, 0.25f, 0), new(0.5f, 0.75f, 1)],
        3 => [new(0.2f, 0.17f, 0), new(0.5f, 0.5f, 2), new(0.8f, 0.83f, 1)],
        4 => Grid([0.27f, 0.73f], [0.25f, 0.75f], [0, 1, 1, 0]),
        5 => [.. Grid([0.23f, 0.77f], [0.19f, 0.81f], [0, 1, 1, 0]), new(0.5f, 0.5f, 2)],
        6 => Grid([0.27f, 0.73f], [0.17f, 0.5f, 0.83f], [1, 1, 2, 2, 2, 2]),
        7 => [new(0.2f, 0.1f, 1), new(0.5f, 0.23f, 1), new(0.8f, 0.36f, 1), .. Grid([0.27f, 0.73f], [0.63f, 0.89f], [2, 2, 2, 2])],
        8 => Grid([0.27f, 0.73f], [0.11f, 0.37f, 0.63f, 0.89f], [0, 0, 0, 0, 0, 0, 0, 0]),
        9 => Grid([0.19f, 0.5f, 0.81f], [0.16f, 0.5f, 0.84f], [0, 0, 0, 2, 2, 2, 1, 1, 1]),
        _ => throw new ArgumentOutOfRangeException(nameof(rank)),
    };

    public static float CircleRadius(int rank) => rank switch
    {
        1 => 0.44f, 2 => 0.23f, 3 => 0.17f, 4 => 0.2f, 5 => 0.17f, 6 => 0.16f, 7 => 0.13f, 8 => 0.125f, _ => 0.145f,
    };

    /// <summary>Sticks of the bamboo suit (rank 1 is a picture, not a stick); their height is <see cref="StickHeight"/> of the inner height.</summary>
    public static IReadOnlyList<Mark> Bamboo(int rank) => rank switch
    {
        1 => [],
        2 => [new(0.5f, 0.27f, 0), new(0.5f, 0.73f, 2)],
        3 => [new(0.5f, 0.27f, 2), new(0.3f, 0.73f, 0), new(0.7f, 0.73f, 0)],
        4 => Grid([0.3f, 0.7f], [0.27f, 0.73f], [0, 2, 2, 0]),
        5 => [.. Grid([0.2f, 0.8f], [0.27f, 0.73f], [0, 2, 2, 0]), new(0.5f, 0.5f, 1)],
        6 => Grid([0.2f, 0.5f, 0.8f], [0.27f, 0.73f], [0, 0, 0, 2, 2, 2]),
        7 => [new(0.5f, 0.15f, 1), .. Grid([0.2f, 0.5f, 0.8f], [0.5f, 0.84f], [0, 0, 0, 2, 2, 2])],
        8 => Grid([0.14f, 0.38f, 0.62f, 0.86f], [0.27f, 0.73f], [0, 2, 2, 0, 0, 2, 2, 0]),
        9 => Grid([0.2f, 0.5f, 0.8f], [0.17f, 0.5f, 0.83f], [0, 1, 2, 0, 1, 2, 0, 1, 2]),
        _ => throw new ArgumentOutOfRangeException(nameof(rank)),
    };

    public static float StickHeight(int rank) => rank is 7 or 9 ? 0.29f : 0.41f;

    private static Mark[] Grid(float[] columns, float[] rows, int[] slots)
    {
        var marks = new Mark[columns.Length * rows.Length];
        for (var r = 0; r < rows.Length; r++)
            for (var c = 0; c < columns.Length; c++)
                marks[r * columns.Length + c] = new Mark(columns[c], rows[r], slots[r * columns.Length + c]);
        return marks;
    }
}
