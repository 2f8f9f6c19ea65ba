using Scenes;
using Scenes.Views;
using Tilestack.Engine.AssetLoading;
using Tilestack.Engine.Audio;

namespace Game.Tests;

/// <summary>Test stand-ins for what the menu scene loads: its atlases, its backgrounds and the default music.</summary>
internal static class MenuAssets
{
    public static void RegisterIn(FakeAssetLoader assets)
    {
        foreach (var atlas in new[] { DialogKit.Atlas, ShopWindowView.Atlas, WheelWindowView.Atlas, HighlighterView.Atlas }) assets.Register(atlas, TestSprites.Atlas(atlas));
        foreach (var background in MenuScene.Backgrounds) assets.Register(background, TestSprites.Sprite(background, 1080, 1920));
        foreach (var clip in new[] { "Menu_UkuleleSound", "Play_UkuleleSound" }) assets.Register(clip, new AudioClip(clip, null));
    }
}
