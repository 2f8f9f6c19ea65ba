/*
 * Checks that a screen view is reported with its name and the class custom, through both the
 * static helper and the component, by comparing the recorded analytics lines.
 */
using Game;
using Game.Tests;
using Tilestack.Engine;
using Tilestack.Engine.Services;

namespace Utils.Tests;

[Collection(GameCollection.Name)]
public sealed class ScreenEventUtilTests
{
    [Fact]
    public void A_screen_view_carries_the_name_and_the_custom_class_even_when_the_name_is_empty()
    {
        using var world = new GameTestWorld();
        var analytics = new RecordingAnalytics();
        Analytics.UseService(analytics);

        ScreenEventUtil.Send("main_menu");
        // An empty name must still produce a line.
        new GameObject("Button").AddComponent<ScreenViewEventSender>().SendScreenViewEvent("");

        Assert.Equal(
            ["screen_view(screen_name=\"main_menu\", screen_class=\"custom\")", "screen_view(screen_name=\"\", screen_class=\"custom\")"],
            analytics.Lines);
    }
}
