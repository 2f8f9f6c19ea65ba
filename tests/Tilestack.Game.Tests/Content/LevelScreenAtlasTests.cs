using Game.Tests;
using LevelSystem;
using Scenes;
using Scenes.Views;
using Tilestack.Engine.AssetLoading;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;
using UI.Menu;

namespace Content.Tests;

[Collection(GameCollection.Name)]
public sealed class LevelScreenAtlasTests
{
    [Fact]
    public void The_level_screen_draws_every_picture_of_its_interface_from_the_interface_atlases()
    {
        var content = new CatalogAssetLoader(ContentFolder.Root);
        var kits = new[] { GameHud.UiAtlas, DialogKit.Atlas, BonusGaugeView.Atlas }.Select(content.LoadAtlas).ToList();
        using var board = new BoardFixture(LevelType.Easy, BoardFixture.Cells((0, 0, 0, 5), (4, 0, 0, 5)),
            assets: loader => kits.ForEach(kit => loader.Register(kit.Name, kit)));

        // The level screen's own interface; the fade that every scene shares is a plain colour over it all,
        // the shades under the dialogs and the purchase and prize windows' backdrops are plain dimming, and the status
        // picture is chosen when it shows.
        var images = SceneManager.FindObjectsOfType<Image>(includeInactive: true)
            .Where(image => image.GameObject.GetComponentInParent<UIAnimator>() is null)
            .Where(image => !image.GameObject.Name.EndsWith("Shade", StringComparison.Ordinal)
                && image.GameObject.Name is not ("Picture" or "ConfirmBuyWindow" or "NotEnoughCoinsWindow" or "PrizeWindow")).ToList();
        Assert.NotEmpty(images);
        var plain = images.Where(i => i.Sprite is null).Select(i => i.GameObject.Name).ToList();
        Assert.True(plain.Count == 0, $"drawn plain: {string.Join(", ", plain)}");
        var textures = kits.Select(kit => kit.Sprites[0].Texture).ToList();
        Assert.All(images, image => Assert.Contains(image.Sprite!.Texture, textures));
    }

    [Fact]
    public void What_the_level_screen_reads_ahead_is_in_the_catalogue()
    {
        var addresses = ContentFolder.Catalog().Select(e => e.Address).ToHashSet();
        var ahead = new GameScene().Preloads().ToList();
        Assert.Contains(GameHud.UiAtlas, ahead);
        Assert.All(ahead, address => Assert.Contains(address, addresses));
    }
}
