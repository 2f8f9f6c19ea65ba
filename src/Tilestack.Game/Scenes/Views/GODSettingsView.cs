using Advertising;
using FlyText;
using GameOfTheDay;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;

namespace Scenes.Views;

/// <summary>
/// The daily level's settings: the language, a video for coins and the way back to the board. A plain
/// window of its own until the level screens share one settings window.
/// </summary>
public static class GODSettingsView
{
    public static RectTransform Build(RectTransform canvas, SpriteAtlas ui, TermCaptions captions, GODUIManager manager, GODRewardedAdController ads)
    {
        var window = DialogKit.CenteredWindow(canvas, ui, "Settings", 900, 720);
        DialogKit.Title(window, captions, "Menu/Settings", 900);
        DialogKit.Button(window, ui, 90, 190, captions, "Menu/Language", 720).OnClick.AddListener(manager.LanguageWindowIsShown);
        var video = DialogKit.Button(window, ui, 90, 350, captions, "Menu/FreeCoins", 720, "ButtonGreen");
        video.OnClick.AddListener(ads.ShowRewardedAd);
        ads._flyTextSourceInSettingsRewardedButton = video.GameObject.AddComponent<FlyTextSource>();
        DialogKit.Button(window, ui, 90, 510, captions, "Common/Close", 720, "ButtonSecondary").OnClick.AddListener(manager.CloseSettings);
        var holder = (RectTransform)window.Parent!;
        holder.GameObject.SetActive(false);
        return holder;
    }
}
