using Advertising;
using LevelSystem;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Services;
using Tilestack.Engine.UI;
using UI.Menu;
using Utils;

namespace UI.Game;

/// <summary>
/// Readies the code a win runs for the first time while the level loads: compiles the win panel and what
/// its opening calls (the stored results, the coins, the campaign position, the stars, the gauge, the
/// settings), and writes a made-up results table once so the JSON writer and the time format are ready
/// too; it uploads the panel's pictures and rasterises the gauge's captions at the sizes its growing
/// passes through. Nothing is stored or shown. Virtual methods (interface members, overrides) are compiled
/// at their first call whatever is done before, so the panel keeps its work in methods of its own.
/// </summary>
public static class WinPanelWarmup
{
    public static void Run(FinishLevelPanel panel, ILevelInfoProvider levelInfoProvider, ICoinsProvider coinsProvider, LevelType type, int index)
    {
        CodeWarmup.Prepare([panel.GetType(), levelInfoProvider.GetType(), coinsProvider.GetType(), typeof(SequenceOfLevels),
            typeof(PlayerStatusesLocalProvider), typeof(StarsBehaviour), typeof(CoinsPrizeView), typeof(BonusMultiplierView),
            typeof(MultiplierSweep), typeof(AppsFlyerManager), typeof(BannerAdController), typeof(TimeSpanExtensions), typeof(TermCaptions),
            typeof(Settings), typeof(AnalyticsParameter), typeof(Window), typeof(CanvasGroup), typeof(UIEvent)]);
        var table = new Dictionary<LevelType, Dictionary<int, LevelInfo>> { [type] = new() { [index] = new LevelInfo(3, TimeSpan.FromSeconds(42.5)) } };
        _ = LevelInfoSerializer.Serialize(table);
        DrawWarmup.PrepareTextures(panel.Transform);
        if (panel.bonusMultiplierView is { } gauge)
            DrawWarmup.PrepareScaleTween(gauge.Transform, gauge._initialScale, gauge._fullScale, gauge._showEase);
    }
}
