/*
 * Checks that DrawBatcher reorders commands to save texture changes without changing what covers
 * what. The random test remembers each command's bounds before batching, finds its new place
 * through the index kept in Source, and compares the pairs that overlap. The clip test uses quads
 * that do not overlap at all, so that only the clip commands can hold them in place.
 */
using System.Numerics;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.Tests.Rendering;

public sealed class DrawBatcherTests
{
    private static readonly Texture[] Textures = { new("A", 64, 64), new("B", 64, 64), new("C", 64, 64) };

    private static RenderList RandomQuads(int seed, int count, out List<(int Id, Rect Bounds)> original)
    {
        var random = new Random(seed);
        var list = new RenderList();
        original = new List<(int, Rect)>();
        for (var i = 0; i < count; i++)
        {
            ref var c = ref list.Add();
            // A roll of 0 gives a text, 1 to 8 a quad with one of three textures, and 9 a quad
            // without a texture.
            var roll = random.Next(10);
            c.Kind = roll == 0 ? DrawKind.Text : DrawKind.Quad;
            c.Texture = c.Kind == DrawKind.Quad && roll < 9 ? Textures[random.Next(3)] : null;
            c.Text = c.Kind == DrawKind.Text ? "t" : null;
            c.Position = new Vector2(random.Next(0, 500), random.Next(0, 900));
            c.Size = new Vector2(random.Next(5, 120), random.Next(5, 120));
            // the source carries the command's original index, to follow it through the reordering
            c.Source = new Rect(i, 0, 1, 1);
            original.Add((i, DrawBatcher.BoundsOf(c)));
        }
        return list;
    }

    [Theory]
    [InlineData(1, 40)]
    [InlineData(2, 300)]
    [InlineData(3, 1200)]
    public void ReorderingKeepsEveryOverlappingPairInItsOrder(int seed, int count)
    {
        var list = RandomQuads(seed, count, out var original);
        var before = FrameRenderer.CountTextureRuns(list);

        new DrawBatcher().Batch(list);

        var position = new int[count];
        for (var i = 0; i < list.Count; i++) position[(int)list[i].Source.X] = i;
        Assert.Equal(count, list.Count);
        Assert.Equal(count, position.Distinct().Count());
        for (var a = 0; a < count; a++)
        for (var b = a + 1; b < count; b++)
        {
            var (ra, rb) = (original[a].Bounds, original[b].Bounds);
            // Strict comparisons: rectangles that only share an edge, one ending at x = 50 and the
            // next starting there, may swap.
            var overlap = ra.X < rb.XMax && rb.X < ra.XMax && ra.Y < rb.YMax && rb.Y < ra.YMax;
            if (overlap) Assert.True(position[a] < position[b], $"commands {a} and {b} overlap and swapped");
        }
        // A batcher that did nothing would pass the checks above, so the run count has to drop
        // too.
        Assert.True(FrameRenderer.CountTextureRuns(list) < before);
    }

    [Fact]
    public void NothingMovesAcrossAClip()
    {
        var list = new RenderList();
        void Quad(Texture t, float x)
        {
            ref var c = ref list.Add();
            c.Texture = t;
            c.Position = new Vector2(x, 0);
            c.Size = new Vector2(10, 10);
        }
        Quad(Textures[0], 0);
        list.Add().Kind = DrawKind.PushClip;
        Quad(Textures[1], 20);
        // Could join the first quad's texture run if the clip were ignored.
        Quad(Textures[0], 40);
        list.Add().Kind = DrawKind.PopClip;
        Quad(Textures[1], 60);

        new DrawBatcher().Batch(list);

        Assert.Equal(new[] { "A", null, "B", "A", null, "B" }, Enumerable.Range(0, list.Count).Select(i => list[i].Texture?.Name));
    }
}
