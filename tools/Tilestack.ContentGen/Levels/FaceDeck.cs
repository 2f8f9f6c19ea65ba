namespace Tilestack.ContentGen.Levels;

/// <summary>
/// The face of each pair in removal order: a level's faces are drawn from 1 to 42 and dealt round by
/// round, each round a new shuffle of all of them, so that pairs of one face lie far apart in the order
/// (and so on the board) and every face is used about equally often.
/// </summary>
public static class FaceDeck
{
    public const int FaceCount = 42;

    public static List<int> PairFaces(int kinds, int pairs, Random random)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(kinds, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(kinds, FaceCount);
        var faces = Enumerable.Range(1, FaceCount).ToArray();
        random.Shuffle(faces);
        var chosen = faces.Take(kinds).ToArray();

        var dealt = new List<int>(pairs);
        while (dealt.Count < pairs)
        {
            random.Shuffle(chosen);
            // No face twice in a row across two rounds.
            if (dealt.Count > 0 && chosen.Length > 1 && chosen[0] == dealt[^1]) (chosen[0], chosen[^1]) = (chosen[^1], chosen[0]);
            dealt.AddRange(chosen.Take(pairs - dealt.Count));
        }
        return dealt;
    }
}
