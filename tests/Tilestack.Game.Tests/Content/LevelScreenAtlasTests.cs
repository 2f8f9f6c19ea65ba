using Game.Tests;
using LevelSystem;
using Scenes;
using Tilestack.Engine.AssetLoading;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;
using UI.Menu;

namespace Content.Tests;

[Collection(GameCollection.Name)]
public sealed class LevelScreenAtlasTests
{
    [Fact]
    public void The_level_screen_draws_every_picture_of_its_interface_from_its_own_atlas()
    {
        var content = new CatalogAssetLoader(ContentFolder.Root);
        var kit = content.LoadAtlas(GameHud.UiAtlas);
        using var board = new BoardFixture(LevelType.Easy, BoardFixture.Cells((0, 0, 0, 5), (4, 0, 0, 5)),
            assets: loader => loader.Register(GameHud.UiAtlas, kit));

        // The level screen's own interface; the fade that every scene shares is a plain colour over it all.
        var images = SceneManager.FindObjectsOfType<Image>(includeInactive: true)
            .Where(image => image.GameObject.GetComponentInParent<UIAnimator>() is null).ToList();
        Assert.NotEmpty(images);
        var plain = images.Where(i => i.Sprite is null).Select(i => i.GameObject.Name).ToList();
        Assert.True(plain.Count == 0, $"drawn plain: {string.Join(", ", plain)}");
        Assert.All(images, image => Assert.Same(kit.Sprites[0].Texture, image.Sprite!.Texture));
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
