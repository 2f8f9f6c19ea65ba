/*
 * Builds the builder's stored-levels list as one object tree and wires it to a LevelLoader. The
 * loader sits on the full-window shade, which is also its body, so the shade and the window inside
 * it belong to one object. Build creates the loader first, because the cards and page buttons bind
 * their clicks to it, then hands it the labels, cards and buttons it works with. Cards and the
 * loading caption start inactive, while the shade itself is left active for the caller.
 */
using LevelBuilder.Scripts;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;

namespace Scenes.Views;

/// <summary>The stored-levels list over the builder: a window with the page's range, two columns of cards, and the page and close buttons.</summary>
public static class LevelLoaderView
{
    public const int Columns = 2;
    public const int Rows = 4;
    private const float CardWidth = 410, CardHeight = 270, Gap = 20;

    public static LevelLoader Build(RectTransform parent, SpriteAtlas ui, UIManager screen, TermCaptions captions)
    {
        var dim = UiKit.Element("LevelList", parent).CoverWindow();
        dim.AddImage(new Color(0f, 0f, 0f, 0.55f));
        var window = DialogKit.Window(LevelScreen.Frame(dim), ui, "Window", 90, 260, 900, 1480);
        var loader = dim.GameObject.AddComponent<LevelLoader>();
        loader.screen = screen;
        loader.body = dim.GameObject;
        // Set before the loop below, which reads it as its bound: 2 * 4 gives 8 cards, reused for
        // every page.
        loader.cardsCount = Columns * Rows;
        loader.titleText = UiKit.Element("Title", window, 40, 30, 820, 100).AddLabel("", 56, bold: true, color: DialogKit.Ink);
        var grid = UiKit.Element("Grid", window, 30, 150, 840, Rows * (CardHeight + Gap));
        for (var i = 0; i < loader.cardsCount; i++)
            loader.levelInfoCards.Add(Card(grid, ui, loader, captions, i));
        var indicator = UiKit.Element("Loader", window, 40, 600, 820, 120).AddLabel("", 52, bold: true, color: DialogKit.Ink);
        captions.Add(indicator, "Builder/Loading");
        loader.loader = indicator.GameObject;
        loader.loader.SetActive(false);

        // The grid starts at 150 and takes 4 * (270 + 20) = 1160, so the buttons start at 1330 in
        // the 1480 high window; another row would push them past its bottom.
        var buttonsTop = 150 + Rows * (CardHeight + Gap) + 20;
        loader.previousButton = DialogKit.Button(window, ui, 30, buttonsTop, captions, "Builder/Previous", 260);
        loader.previousButton.OnClick.AddListener(loader.DecreaseIndex);
        DialogKit.Button(window, ui, 320, buttonsTop, captions, "Common/Close", 260).OnClick.AddListener(loader.Close);
        loader.nextButton = DialogKit.Button(window, ui, 610, buttonsTop, captions, "Builder/Next", 260);
        loader.nextButton.OnClick.AddListener(loader.IncreaseIndex);
        return loader;
    }

    private static LevelInfoCard Card(RectTransform grid, SpriteAtlas ui, LevelLoader loader, TermCaptions captions, int index)
    {
        // Fills row by row: index 5 gives column 1 and row 2, so x = 430 and y = 580.
        var rect = UiKit.Element("Card" + index, grid, index % Columns * (CardWidth + Gap), index / Columns * (CardHeight + Gap), CardWidth, CardHeight);
        var card = rect.GameObject.AddComponent<LevelInfoCard>();
        card.levelLoader = loader;
        card.background = rect.AddImage(LevelInfoCard.PlainColor, ui.GetSprite("Panel"), ImageType.Sliced);
        card.data = UiKit.Element("Data", rect, 20, 10, CardWidth - 40, 120).AddLabel("", 34, TextAnchor.MiddleLeft, color: DialogKit.Ink);
        card.data.BestFit = true;
        card.data.MaxSize = 34;
        card.loadButton = DialogKit.Button(rect, ui, 15, 135, captions, "Builder/Load", 180);
        card.loadButton.OnClick.AddListener(card.LoadLevel);
        card.deleteButton = DialogKit.Button(rect, ui, 215, 135, captions, "Builder/Delete", 180);
        card.deleteButton.OnClick.AddListener(card.DeleteLevel);
        rect.GameObject.SetActive(false);
        return card;
    }
}
