using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;
using Sounds;
using UI.Menu;

namespace Scenes.Views;

/// <summary>The level choice: a title, the paged level grid with its page markers, its swap sound and page arrows, and the back button to the difficulty choice.</summary>
public static class LevelChoiceWindowView
{
    public const int Pages = 8;

    public static LevelTilesGenerator Build(RectTransform column, SpriteAtlas ui, TermCaptions captions, MenuUIManager menu)
    {
        var window = UiKit.Element("LevelChoiceWindow", column).FitInLandscape();
        captions.Add(UiKit.Element("Title", window, 200, 40, 680, 140).AddLabel("", 72, bold: true), "Levels/Title");
        var look = new LevelTileLook(ui.GetSprite("LevelCell"), ui.GetSprite("LevelCellLocked"), ui.GetSprite("StarSmall"), ui.GetSprite("StarSmallEmpty"));
        var area = UiKit.Element("Grid", window, new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(960, 1300));
        var generator = LevelGridBuilder.Grid(area, look, Pages);
        generator.pagination = PageMarkers(window, ui);
        var swap = area.GameObject.AddComponent<ScrollSnapSound>();
        swap._scrollSnap = generator.scrollSnap;
        swap.swapSound = LevelBoard.Clip("Sfx_PageSwap");
        // in landscape the page arrows stand left and right of the grid, so the window needs less height
        var previous = RoundButtonView.Build(window, ui, "PreviousPage", 330, 1680, 160, "IconBack");
        ((RectTransform)previous.Transform).InLandscape(-160, 900, 160, 160);
        previous.OnClick.AddListener(generator.scrollSnap!.Previous);
        var next = RoundButtonView.Build(window, ui, "NextPage", 590, 1680, 160, "IconNext");
        ((RectTransform)next.Transform).InLandscape(1080, 900, 160, 160);
        next.OnClick.AddListener(generator.scrollSnap!.Next);
        DifficultyWindowView.BackButton(window, ui).OnClick.AddListener(menu.ChooseLevelToChooseDifficult);
        return generator;
    }

    /// <summary>A centred row of radio marks between the title and the grid, one a page.</summary>
    private static LevelPagination PageMarkers(RectTransform window, SpriteAtlas ui)
    {
        var row = UiKit.Element("PageMarkers", window, 140, 230, 800, 60);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.Spacing = 18f;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        var pagination = row.GameObject.AddComponent<LevelPagination>();
        pagination.paginationToggle = new ObjectTemplate("PageMarker", parent =>
        {
            var mark = UiKit.Element("PageMarker", parent!, 0, 0, MarkerSize, MarkerSize);
            mark.AddImage(Color.White, ui.GetSprite("RadioOff"), raycastTarget: false);
            var toggle = mark.GameObject.AddComponent<Tilestack.Engine.UI.Toggle>();
            toggle.Interactable = false;
            toggle.Graphic = UiKit.Element("Mark", mark).AddImage(Color.White, ui.GetSprite("RadioOn"), raycastTarget: false);
            return mark.GameObject;
        });
        return pagination;
    }

    private const float MarkerSize = 44f;
}
