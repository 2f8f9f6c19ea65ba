/*
 * Checks the level generator against the committed packs and against its own planning rules. The
 * first two tests rebuild the packs, the tutorial and the campaign order in memory and compare
 * them as text with the JSON under Resources, so they write nothing. The others test the pieces
 * behind a run: the plan for a pack position, the order of the campaign and the dealing of faces
 * to pairs.
 */
using LevelSystem;
using Tilestack.ContentGen.Levels;
using Tilestack.ContentGen.Pipeline;

namespace Tilestack.ContentGen.Tests.Levels;

public class LevelsGeneratorTests
{
    private static string Committed(string name) => File.ReadAllText(Path.Combine(ContentRoot.Find(), "Resources", name + ".json"));

    [Fact]
    public void PacksMatchAFreshRun()
    {
        // Gathers the keys of all packs that differ before asserting, so one failure names each
        // pack to regenerate.
        var stale = LevelsGenerator.MakePacks()
            .Where(pack => Committed(LocalDataProvider.PackName(pack.Key)) != LevelsGenerator.PackText(pack.Value.Select(c => LevelDataSimple.FromMatrix(c.Made.Cells))))
            .Select(pack => pack.Key).ToList();
        Assert.True(stale.Count == 0, $"regenerate the levels (dotnet run --project tools/Tilestack.ContentGen -- levels): stale {string.Join(", ", stale)}");
    }

    [Fact]
    public void TutorialAndCampaignOrderMatchAFreshRun()
    {
        Assert.Equal(Committed("Levels/Tutor"), LevelsGenerator.TutorText());
        Assert.Equal(Committed("levels_sequency_withNumbers"), LevelsGenerator.SequenceText(LevelsGenerator.CampaignOrder()));
    }

    [Fact]
    public void PlansGrowThroughEachPack()
    {
        foreach (var type in new[] { LevelType.Easy, LevelType.Medium, LevelType.Hard })
        {
            var size = LevelsGenerator.PackSizes[type];
            var plans = Enumerable.Range(0, size).Select(i => DifficultyCurve.For(type, i, size)).ToList();
            // An odd tile count could not be dealt in pairs.
            Assert.All(plans, plan => Assert.True(plan.Tiles % 2 == 0 && plan.MinLayers <= plan.MaxLayers && plan.Kinds is >= 1 and <= FaceDeck.FaceCount, $"{type}: {plan}"));
            // Neighbouring plans may ask for the same number of tiles; only a drop fails.
            for (var i = 1; i < size; i++) Assert.True(plans[i].Tiles >= plans[i - 1].Tiles, $"{type} {i}: {plans[i]} after {plans[i - 1]}");
        }
        // Indexes count from 0, so 149 is the last position in a pack of 150.
        var first = DifficultyCurve.For(LevelType.Easy, 0, 150);
        var last = DifficultyCurve.For(LevelType.Hard, 149, 150);
        Assert.Equal((16, 2), (first.Tiles, first.MaxLayers));
        Assert.Equal((144, 6), (last.Tiles, last.MaxLayers));
    }

    [Fact]
    public void CampaignOpensWithTheFirstEasyLevelsAndHoldsEveryCampaignLevelOnce()
    {
        var order = LevelsGenerator.CampaignOrder();
        Assert.Equal(Enumerable.Range(0, LevelsGenerator.OpeningLevels).Select(i => (LevelType.Easy, i)),
            order.Take(LevelsGenerator.OpeningLevels).Select(item => (item.Type, item.ID)));
        var expected = new[] { LevelType.Easy, LevelType.Medium, LevelType.Hard }.Sum(type => LevelsGenerator.PackSizes[type]);
        // The distinct count shows that enough different levels are present, and the plain count
        // below that none is repeated.
        Assert.Equal(expected, order.Select(item => (item.Type, item.ID)).Distinct().Count());
        Assert.Equal(expected, order.Count);
        Assert.DoesNotContain(order, item => item.Type == LevelType.GOD);
    }

    [Theory]
    [InlineData(4, 20)]
    [InlineData(42, 72)]
    [InlineData(30, 30)]
    [InlineData(12, 5)]
    public void FacesAreDealtEvenlyAndNeverTwiceInARow(int kinds, int pairs)
    {
        // The seed comes from the case, so a failure repeats: 4 kinds and 20 pairs give seed 420.
        var faces = FaceDeck.PairFaces(kinds, pairs, new Random(kinds * 100 + pairs));
        Assert.Equal(pairs, faces.Count);
        Assert.All(faces, face => Assert.InRange(face, 1, FaceDeck.FaceCount));
        var uses = faces.GroupBy(face => face).Select(g => g.Count()).ToList();
        // With fewer pairs than kinds not all kinds can appear: 12 kinds over 5 pairs must give 5
        // different faces.
        Assert.Equal(Math.Min(kinds, pairs), uses.Count);
        // For 42 kinds and 72 pairs this means 30 faces used twice and 12 used once.
        Assert.True(uses.Max() - uses.Min() <= 1, string.Join(",", uses));
        for (var i = 1; i < faces.Count; i++) Assert.NotEqual(faces[i - 1], faces[i]);
    }
}
