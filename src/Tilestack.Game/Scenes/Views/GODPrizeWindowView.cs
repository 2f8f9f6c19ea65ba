using GameOfTheDay;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;

namespace Scenes.Views;

/// <summary>The daily level's prize window: the coins a video paid, and a button that closes it.</summary>
public static class GODPrizeWindowView
{
    public static PrizeWindow Build(RectTransform canvas, SpriteAtlas ui, TermCaptions captions, GODUIManager manager) =>
        PrizeWindowView.Build(canvas, ui, captions, "Win/Reward", "Common/Ok", manager.ClosePrizeWindow);
}
