using Game.Tests;
using Scenes;
using Tilestack.Engine;
using Tilestack.Engine.AssetLoading;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Storage;

namespace LevelBuilder.Scripts.Tests;

/// <summary>The builder scene headless, with settings in memory and assets that answer at once; the board starts 31 columns wide.</summary>
internal sealed class BuilderFixture : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly MemorySettingsStore Store = new();

    public BuilderFixture()
    {
        Settings.UseStore(Store);
        var loader = new FakeAssetLoader { CompletesImmediately = true };
        Assets.UseLoader(loader);
        foreach (var atlas in new[] { "UI_Menu", "UI_Builder", "UI_Game", "Classic" }) loader.Register(atlas, TestSprites.Atlas(atlas));
        loader.Register(TileTemplate.BodyAtlas, TestSprites.TileBody());
        GameScenes.RegisterAll();
        SceneManager.LoadScene(BuilderScene.SceneName);
        Host.Step(2);
    }

    public void Dispose() => Host.Dispose();

    public static UIManager Screen => SceneManager.FindObjectOfType<UIManager>()!;

    public static BuilderField Field => Screen.builderField;

    public static CommandBuffer History => Screen.history;

    public static LevelGenerator Generator => Screen.generator;

    public static WarningPanel Messages => Screen.warningPanel;

    /// <summary>The shown message as "title: message".</summary>
    public static string Shown => Messages.IsOpen ? $"{Messages.titleText.Text}: {Messages.messageText.Text}" : "";

    /// <summary>Clicks the point (x, y) of the viewed layer with <paramref name="face"/> chosen, as the designer would.</summary>
    public static Tile? Paint(int x, int y, int face)
    {
        var points = Field.PointsGenerator;
        if (!points.PointExist(x, y)) return null;
        Selector.SetSelectedCardId(face);
        return points.pointMatrix[x, y].OnClick();
    }

    public static TilesSelector Selector => SceneManager.ActiveScene!.Container!.Resolve<TilesSelector>();

    public static Tile? Place(int x, int y, int layer, int face) => Field.AddTile(new TileData(x, y, layer, face), silent: false);
}
