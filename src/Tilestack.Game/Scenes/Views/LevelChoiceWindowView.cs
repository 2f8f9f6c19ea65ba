/*
 * Builds the level choice screen around the paged grid that LevelGridBuilder makes, and returns
 * the grid's generator to the caller. The page arrows drive the generator's scroll snap, and the
 * back button calls the menu.
 */
using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;
using UI.Menu;

namespace Scenes.Views;

/// <summary>The level choice: a title, the paged level grid with its page arrows, and the back button to the difficulty choice.</summary>
public static class LevelChoiceWindowView
{
    public const int Pages = 8;

    public static LevelTilesGenerator Build(RectTransform column, SpriteAtlas ui, TermCaptions captions, MenuUIManager menu)
    {
        var window = UiKit.Element("LevelChoiceWindow", column);
        captions.Add(UiKit.Element("Title", window, 200, 40, 680, 140).AddLabel("", 72, bold: true), "Levels/Title");
        var look = new LevelTileLook(ui.GetSprite("LevelCell"), ui.GetSprite("LevelCellLocked"), ui.GetSprite("StarSmall"), ui.GetSprite("StarSmallEmpty"));
        var area = UiKit.Element("Grid", window, new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(960, 1300));
        // The grid must come before the arrows, which bind to its scrollSnap; that has to be set
        // by the time Grid returns.
        var generator = LevelGridBuilder.Grid(area, look, Pages);
        // The two arrows are 160 wide with 100 between them, so they stand evenly about x = 540.
        RoundButtonView.Build(window, ui, "PreviousPage", 330, 1680, 160, "IconBack").OnClick.AddListener(generator.scrollSnap!.Previous);
        RoundButtonView.Build(window, ui, "NextPage", 590, 1680, 160, "IconNext").OnClick.AddListener(generator.scrollSnap!.Next);
        DifficultyWindowView.BackButton(window, ui).OnClick.AddListener(menu.ChooseLevelToChooseDifficult);
        return generator;
    }
}
