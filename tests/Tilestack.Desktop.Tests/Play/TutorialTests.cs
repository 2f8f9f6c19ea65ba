using Game;
using LevelSystem;
using Scenes;
using Storage;
using Tilestack.Desktop.Tests.Harness;
using Tilestack.Engine.Resources;
using Tutor;
using Utils;

namespace Tilestack.Desktop.Tests.Play;

/// <summary>A new player's first run in the window: the language, the tutorial level cleared by a solver's clicks, its prize and the menu.</summary>
public sealed class TutorialTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    [Fact]
    public void A_new_player_clears_the_tutorial_quits_at_its_prize_and_at_the_next_start_gets_the_menu_without_a_second_prize()
    {
        using var folder = new TempFolder();
        var data = folder.GameData(noAds: true);
        var cells = LevelDataSerializer.Deserialize(TextResources.Load(LocalDataProvider.TutorLevelName)).MatrixData;
        Assert.Equal(LevelSolver.Outcome.Solved, LevelSolver.Solve(cells, out var order));
        var prize = $"expect-setting {Constants.CoinsPrefKey} {TutorScene.Prize}";

        var first = new List<string>
        {
            "wait 500ms", "expect-scene TutorScene", "expect-name LanguageWindow", "click-text Continue",
            "expect-label InstructionText TAP THIS TILE*",
        };
        first.AddRange(SolverClicks.Clear(cells, order, i => i switch
        {
            0 => ["expect-label InstructionText GREAT!*"],
            1 => ["expect-label InstructionText KEEP GOING*"],
            _ => [],
        }));
        first.AddRange(["wait 1500ms", "expect-name PrizeWindow", prize, $"expect-setting {GlobalConstants.TutorPrizePaidKey} 1", "quit"]);
        var cleared = ProgramRun.StartGame(display, ["--fixed-step", "--seed", "4", "--data-dir", data, "--script", folder.Script([.. first])]);
        Assert.True(cleared.ExitCode == 0, cleared.ToString());

        // Left at the prize window, the tutorial is not passed and comes back; the back key skips it, and again on the prize does nothing.
        var back = ProgramRun.StartGame(display, ["--fixed-step", "--data-dir", data, "--script", folder.Script(
            "wait 500ms", "expect-scene TutorScene", "click-text Continue", "wait 300ms", "key Escape",
            "expect-name PrizeWindow", "key Escape", "wait 300ms", prize, "click-text Continue",
            "expect-scene MenuScene", $"expect-setting {GlobalConstants.TutorPassedKey} 1", prize, "quit")]);
        Assert.True(back.ExitCode == 0, back.ToString());

        var returning = ProgramRun.StartGame(display, ["--fixed-step", "--data-dir", data, "--script", folder.Script(
            "wait 500ms", "expect-scene MenuScene", prize, "quit")]);
        Assert.True(returning.ExitCode == 0, returning.ToString());
    }
}
