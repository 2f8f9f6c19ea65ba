/*
 * Checks two kinds of advice in a level: the idle hint that appears when no pair has been removed
 * for a while, and the bubble that introduces the two hint buttons in a player's first games. Rig
 * wires a HintController to a real board, the stored coins and a loader holding the number of
 * games started. Tests remove pairs and let the host's time run, then read the counter, the
 * shines, the advice text or the bubble.
 */
using System.Numerics;
using FlyText;
using Game.Tests;
using Loaders;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.UI;

namespace UI.Game.Tests;

[Collection(GameCollection.Name)]
public sealed class HintControllerTests
{
    /// <summary>
    /// Differs from the other place and from zero, so the bubble's position tells which button it
    /// points at, or that it was not moved.
    /// </summary>
    private static readonly Vector3 MergePlace = new(1f, -4f, 0f);
    private static readonly Vector3 ReshufflePlace = new(-1f, -4f, 0f);

    /// <summary>A row of lone tiles, a pair after a pair, so that each two taps remove one pair.</summary>
    private static (int, int, int, int)[] Pairs(int count) =>
        Enumerable.Range(0, 2 * count).Select(i => (4 * i, 0, 0, 1 + i / 2)).ToArray();

    private sealed class Rig : IDisposable
    {
        public readonly BoardFixture Board;
        public readonly HintController Hints;
        public readonly GameButtonHint Bubble;
        public readonly Shine ReshuffleShine;
        public readonly Shine MergeShine;
        public readonly FlyTextSource Advice;
        /// <summary>
        /// Pairs removed so far, which is also the number of the next pair in the row.
        /// </summary>
        private int _removed;

        public Rig(int gamesStarted, int coins, int pairs = 5)
        {
            Board = new BoardFixture(Pairs(pairs));
            CoinsLocalProvider.Instance.AddCoins(coins - CoinsLocalProvider.Instance.CoinsCount);
            var loader = new GameObject("Loader").AddComponent<GameLoader>();
            // The controller judges by this count whether the player is still a beginner, so it is
            // set before Construct.
            loader.GameStartedCount = gamesStarted;

            var root = GameObject.CreateWith<RectTransform>("Hints");
            Bubble = GameObject.CreateWith<RectTransform>("Bubble").AddComponent<GameButtonHint>();
            GameObject.CreateWith<RectTransform>("Arrow").Transform.SetParent(Bubble.Transform);
            Bubble._canvasGroup = Bubble.GameObject.AddComponent<CanvasGroup>();
            Bubble._hintText = GameObject.CreateWith<RectTransform>("Text").AddComponent<Label>();
            ReshuffleShine = GameObject.CreateWith<RectTransform>("ReshuffleShine").AddComponent<Shine>();
            MergeShine = GameObject.CreateWith<RectTransform>("MergeShine").AddComponent<Shine>();
            // A starting value that a finished shine replaces by 1, so 0.5 at the end means that
            // this button did not shine.
            ReshuffleShine.Strength = MergeShine.Strength = 0.5f;
            Advice = new GameObject("Advice").AddComponent<FlyTextSource>();

            Hints = root.AddComponent<HintController>();
            Hints._gameButtonHint = Bubble;
            Hints._mergeHint = new GameObject("MergePlace") { Transform = { Position = MergePlace } }.Transform;
            Hints._reshuffleHint = new GameObject("ReshufflePlace") { Transform = { Position = ReshufflePlace } }.Transform;
            Hints._reshuffleShiny = ReshuffleShine;
            Hints._mergeShiny = MergeShine;
            Hints._commonHint = Advice;
            // With the stay of 1 s set below, this gives the timings that the bubble test counts
            // on.
            Hints._fadeDuration = 0.25f;
            Hints._hintShowTime = 1f;
            Hints.Construct(Board.Field, CoinsLocalProvider.Instance, loader);
            // One frame, so the controller is running before a test begins to measure time.
            Board.Host.Step();
        }

        /// <summary>
        /// Tiles stand four apart, two to a pair, so pair n lies at 8n and 8n + 4: the second pair
        /// is at 8 and 12. Pairs go from left to right, each once.
        /// </summary>
        public void RemoveAPair()
        {
            Board.Tap(8 * _removed, 0, 0);
            Board.Tap(8 * _removed + 4, 0, 0);
            _removed++;
        }

        public void Wait(double seconds) => Board.Host.RunFor(seconds);

        public void Dispose() => Board.Dispose();
    }

    [Fact]
    public void The_idle_hint_shows_seven_seconds_after_the_last_removal_and_each_removal_restarts_the_wait()
    {
        using var rig = new Rig(gamesStarted: 2, coins: 25);

        rig.RemoveAPair();
        rig.Wait(5);
        rig.RemoveAPair();
        // By now 11.8 s have passed since the first removal but 6.8 s since the second, so a wait
        // that was not restarted would already have shown the hint.
        rig.Wait(6.8);
        Assert.Equal(0, rig.Hints.IdleHintsShown);
        Assert.Null(rig.Advice.CurrentFlyText);

        rig.Wait(0.4);
        Assert.Equal(1, rig.Hints.IdleHintsShown);
        Assert.NotNull(rig.Advice.CurrentFlyText);
        // The shine takes time to finish; the small extra lets it reach its final strength.
        rig.Wait(HintController.ShineSeconds + 0.1);
        Assert.Equal(1f, rig.ReshuffleShine.Strength);
        Assert.Equal(1f, rig.MergeShine.Strength);
    }

    /// <summary>
    /// The limits are tested from both sides: game 5 against 6, 10 coins against 9, and for the
    /// hint button's shine 20 against 19.
    /// </summary>
    [Theory]
    [InlineData(5, 19, true, false)]
    [InlineData(5, 10, true, false)]
    [InlineData(1, 20, true, true)]
    [InlineData(6, 50, false, false)]
    [InlineData(1, 9, false, false)]
    public void The_idle_hint_is_for_the_first_five_games_with_ten_coins_and_the_hint_button_shines_from_twenty(
        int games, int coins, bool shown, bool mergeShines)
    {
        using var rig = new Rig(games, coins);

        rig.RemoveAPair();
        rig.Wait(HintController.IdleHintDelay + HintController.ShineSeconds + 0.2);

        Assert.Equal(shown ? 1 : 0, rig.Hints.IdleHintsShown);
        Assert.Equal(shown ? 1f : 0.5f, rig.ReshuffleShine.Strength);
        Assert.Equal(mergeShines ? 1f : 0.5f, rig.MergeShine.Strength);
    }

    [Fact]
    public void At_most_three_idle_hints_are_shown_in_a_scene()
    {
        using var rig = new Rig(gamesStarted: 1, coins: 30);

        // Four removals out of five pairs, each followed by a full wait. One pair remains, so the
        // level does not end and the missing fourth hint is due to the limit.
        for (var i = 0; i < 4; i++)
        {
            rig.RemoveAPair();
            rig.Wait(HintController.IdleHintDelay + 0.2);
        }

        Assert.Equal(HintController.MaxIdleHints, rig.Hints.IdleHintsShown);
    }

    [Fact]
    public void Finishing_the_level_drops_the_pending_idle_hint()
    {
        // One pair is the whole board, so the removal that would start the wait also finishes the
        // level.
        using var rig = new Rig(gamesStarted: 1, coins: 30, pairs: 1);

        rig.RemoveAPair();
        // Confirms that the level did end; otherwise the zero below could have another cause.
        Assert.Contains("FinishLevel", rig.Board.Events);
        rig.Wait(HintController.IdleHintDelay + 1);

        Assert.Equal(0, rig.Hints.IdleHintsShown);
    }

    /// <summary>
    /// Game 3 is the last with the bubble. From game 4 it is left untouched, at full alpha and at
    /// the origin, which is why the unshown row expects 1 and not 0.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void In_the_first_three_games_the_bubble_points_at_the_hint_button_and_then_at_the_re_deal_button(int games, bool shown)
    {
        using var rig = new Rig(games, coins: 0);
        var group = rig.Bubble.CanvasGroup;
        Assert.Equal(shown ? 0f : 1f, group.Alpha);

        // A second after the start the bubble fades in while the arrow swings for 1.5 s, then stays a second
        // more and fades out (2.75 s in all); the same again at the re-deal button.
        rig.Wait(HintController.InfoHintDelay + 0.25 + 0.5);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(shown ? MergePlace : Vector3.Zero, rig.Bubble.Transform.Position);
        if (shown) Assert.Equal(Localization.Get(rig.Hints._hintTerm), rig.Bubble.HintText);

        // One whole showing later, at 4.5 s, the bubble is at the same phase over the second
        // button.
        rig.Wait(2.75);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(shown ? ReshufflePlace : Vector3.Zero, rig.Bubble.Transform.Position);
        if (shown) Assert.Equal(Localization.Get(rig.Hints._reshuffleTerm), rig.Bubble.HintText);

        // Now at 7 s: the second showing began at 3.75 s and ended at 6.5 s, so the bubble has
        // faded out.
        rig.Wait(2.5);
        Assert.Equal(shown ? 0f : 1f, group.Alpha);
    }
}
