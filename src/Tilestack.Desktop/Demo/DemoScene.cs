/*
 * Builds a static picture that exercises both ways of drawing: sprites placed in world units and
 * interface elements placed in reference pixels. The camera comes first, then the background and
 * tiles, then a canvas whose panel and button carry their labels as children. Nothing here reacts
 * to a click, since the button gets no listener.
 */
using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;

namespace Tilestack.Desktop.Demo;

/// <summary>The beach background with a few tile faces, a title and a line of Latin, Cyrillic and Greek text.</summary>
public sealed class DemoScene : SceneDefinition
{
    public override string Name => "Demo";

    public override void Build(SceneBuilder builder)
    {
        DemoScenes.AddCamera(builder);
        var background = builder.Create("Background");
        background.AddComponent<SpriteRenderer>().Sprite = Assets.LoadSprite("Background_Beach");
        var faces = Assets.LoadAtlas("Classic");
        // Centres run from x = -3.2 to 3.2 in steps of 1.6, so the third tile (i = 2) sits at 0.
        // The atlas must hold at least five sprites, as they are taken by index without a check.
        for (var i = 0; i < 5; i++)
        {
            var tile = builder.Create($"Tile {i + 1}");
            tile.Transform.Position = new Vector3(-3.2f + 1.6f * i, 0, 0);
            var renderer = tile.AddComponent<SpriteRenderer>();
            renderer.Sprite = faces.Sprites[i];
            renderer.SortingOrder = 1;
        }

        var canvas = DemoUi.Canvas("Canvas");
        var kit = Assets.LoadAtlas("UI");
        var panel = DemoUi.Panel("Title Panel", canvas, 90, 160, 900, 300, Color.White);
        panel.Sprite = kit.GetSprite("Panel");
        panel.Type = ImageType.Sliced;
        DemoUi.Label("Title", panel.Transform, 0, 30, 900, 130, "Tilestack", 96, bold: true).Color = Color.FromHex("#2B3A55");
        DemoUi.Label("Greeting", panel.Transform, 0, 160, 900, 90, "Hello · Привет · Γειά σου", 52).Color = Color.FromHex("#2B3A55");
        // Centred by its numbers: 300 + 480 + 300 fills the 1080 width.
        var button = DemoUi.Panel("Play Button", canvas, 300, 1500, 480, 200, Color.White);
        button.Sprite = kit.GetSprite("ButtonPrimary");
        button.Type = ImageType.Sliced;
        button.GameObject.AddComponent<Button>();
        DemoUi.Label("Play Label", button.Transform, 0, 0, 480, 180, "Play", 80, bold: true);
    }
}
