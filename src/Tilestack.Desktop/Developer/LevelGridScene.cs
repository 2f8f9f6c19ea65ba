/*
 * Shows the level grid outside the menu, wired by hand to the stored stars and local data. Build
 * only adds a camera and a component; that component's Start creates the canvas, the grid and its
 * buttons. The difficulty buttons refill one shared generator, while the arrows act on the scroll
 * snap that belongs to it.
 */
using System.Numerics;
using LevelSystem;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.AssetLoading;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;
using UI.Menu;

namespace Tilestack.Desktop.Developer;

/// <summary>
/// A look at the level grid: a button per difficulty with its star count fills the grid for that
/// difficulty from the stored records; the arrows turn its pages. The grid is built when the scene
/// starts, past the scene's injection, so its tiles have no loader and start nothing.
/// </summary>
public sealed class LevelGridScene : SceneDefinition
{
    public const string MenuAtlas = "UI_Menu";
    public const int Pages = 8;

    public override string Name => "LevelGrid";

    public override void Build(SceneBuilder builder)
    {
        DeveloperScenes.AddCamera(builder);
        builder.Create("LevelGridLook").AddComponent<LevelGridLook>();
    }

    private sealed class LevelGridLook : Component
    {
        protected override void Start()
        {
            var ui = Assets.LoadAtlas(MenuAtlas);
            var canvas = UiKit.Canvas("Canvas");
            UiKit.Element("Background", canvas).AddImage(new Color(0.96f, 0.93f, 0.84f), raycastTarget: false);
            var look = new LevelTileLook(ui.GetSprite("LevelCell"), ui.GetSprite("LevelCellLocked"), ui.GetSprite("StarSmall"), ui.GetSprite("StarSmallEmpty"));
            var area = UiKit.Element("Grid", canvas, new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(960, 1200));
            var generator = LevelGridBuilder.Grid(area, look, Pages);
            // Hands over the stores that injection would otherwise supply; this must come before
            // the first LoadLevelTiles below.
            generator.Construct(StarsLocalProvider.Instance, LocalDataProvider.Instance);

            LevelType[] types = [LevelType.Easy, LevelType.Medium, LevelType.Hard];
            // Index minus one gives columns -1, 0 and 1, so Medium stands in the middle.
            for (var i = 0; i < types.Length; i++) DifficultyButton(canvas, ui, generator, types[i], i - 1);
            // The arrows bind to the scroll snap here and not at the click, so the grid must
            // already have created it.
            PageButton(canvas, ui, "Previous", -1, generator.scrollSnap!.Previous);
            PageButton(canvas, ui, "Next", 1, generator.scrollSnap!.Next);
            // Fills the grid once without a click, so it does not open empty.
            generator.LoadLevelTiles((int)LevelType.Easy);
        }

        /// <summary>
        /// Columns are 330 apart and buttons 300 wide, which leaves a gap of 30. The click handler
        /// captures this call's own type, so each button loads its own difficulty.
        /// </summary>
        private static void DifficultyButton(RectTransform canvas, SpriteAtlas ui, LevelTilesGenerator generator, LevelType type, int column)
        {
            var image = UiKit.Element(type.ToString(), canvas, new Vector2(0.5f, 1f), new Vector2(column * 330, -140), new Vector2(300, 140))
                .AddImage(Color.White, ui.GetSprite("ButtonPrimary"), ImageType.Sliced);
            image.AddButton(type.ToString(), 44, Color.White, bold: true).OnClick.AddListener(() => generator.LoadLevelTiles((int)type));
            var stars = image.GameObject.AddComponent<ButtonWithStars>();
            // The difficulty and the text are set before Construct, so both are in place when the
            // component receives its stores.
            stars._levelType = type;
            stars._starsCountText = UiKit.Element("Stars", image.Transform, new Vector2(0.5f, 0f), new Vector2(0, -40), new Vector2(300, 50))
                .AddLabel("", 36, color: new Color(0.27f, 0.2f, 0.12f), raycastTarget: false);
            stars.Construct(StarsLocalProvider.Instance, LocalDataProvider.Instance);
        }

        /// <summary>
        /// The side sets both place and icon: -1 puts the back arrow 200 left of centre, 1 the next
        /// arrow 200 right.
        /// </summary>
        private static void PageButton(RectTransform canvas, SpriteAtlas ui, string name, int side, Action turn) =>
            UiKit.Element(name, canvas, new Vector2(0.5f, 0f), new Vector2(side * 200, 140), new Vector2(140, 140))
                .AddImage(new Color(0.27f, 0.2f, 0.12f), ui.GetSprite(side < 0 ? "IconBack" : "IconNext")).AddButton().OnClick.AddListener(turn);
    }
}
