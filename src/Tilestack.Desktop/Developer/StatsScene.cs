using System.Globalization;
using System.Numerics;
using ThemeSwitcher.Interfaces;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;

namespace Tilestack.Desktop.Developer;

/// <summary>
/// A load for measuring a frame: a board of 150 tiles from one atlas over the background, under an
/// interface of 300 buttons, each an image from the interface kit with a label on it; the first tile flickers
/// by a step of alpha, so that no frame is skipped as unchanged.
/// </summary>
public sealed class StatsScene : SceneDefinition
{
    public const int Tiles = 150;
    public const int Buttons = 300;

    public override string Name => "Stats";

    public override void Build(SceneBuilder builder)
    {
        DeveloperScenes.AddCamera(builder);
        builder.Create("Background").AddComponent<SpriteRenderer>().Sprite = Assets.LoadSprite("Background_Beach");
        var faces = Assets.LoadAtlas("Classic");
        const int columns = 10;
        SpriteRenderer? first = null;
        for (var i = 0; i < Tiles; i++)
        {
            var tile = builder.Create($"Tile {i + 1}");
            var (row, column) = Math.DivRem(i, columns);
            tile.Transform.Position = new Vector3(-4.5f + column, 7f - row, 0);
            tile.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
            var renderer = tile.AddComponent<SpriteRenderer>();
            renderer.Sprite = faces.Sprites[i % BaseThemeManager.TileSpritesCount];
            renderer.SortingOrder = 1 + row;
            first ??= renderer;
        }

        var canvas = UiKit.Canvas("Canvas");
        var button = Assets.LoadAtlas("UI_Level").GetSprite("ButtonPrimary");
        const int across = 12;
        const float width = 1080f / across;
        const float height = 1920f / (Buttons / across);
        for (var i = 0; i < Buttons; i++)
        {
            var (row, column) = Math.DivRem(i, across);
            var cell = UiKit.Element($"Cell {i + 1}", canvas, column * width + 4, row * height + 4, width - 8, height - 8);
            cell.AddImage(Color.White.WithAlpha(0.8f), button, ImageType.Sliced);
            UiKit.Element($"Cell Label {i + 1}", cell, 0, 0, width - 8, height - 8)
                .AddLabel((i + 1).ToString(CultureInfo.InvariantCulture), 28, bold: i % 2 == 0);
        }
        // The first tile flickers by one step of alpha every frame, so that every frame is drawn and timed.
        builder.Create("Flicker").AddComponent<Flicker>().tile = first;
    }

    private sealed class Flicker : Component
    {
        public SpriteRenderer? tile;
        private bool _dim;

        protected override void Update()
        {
            if (tile is null) return;
            _dim = !_dim;
            tile.Color = Color.White.WithAlpha(_dim ? 0.996f : 1f);
        }
    }
}
