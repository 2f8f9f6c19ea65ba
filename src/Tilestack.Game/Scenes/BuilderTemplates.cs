/*
 * Registers three object templates, each under its name constant, from a function that builds a
 * fresh interface element below the parent it is given. The sprites passed to a method are
 * captured by that function, so each object it builds shares them. The parent is used without a
 * null check, so a template can only be built under an existing element.
 */
using System.Numerics;
using LevelBuilder.Scripts;
using ThemeSwitcher;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;

namespace Scenes;

/// <summary>
/// The object templates of the builder's board and palette, as interface elements: a grid point (a disc), a
/// builder tile (body and face, following the tile theme) and a palette card (cover, face and button).
/// Sizes and places are given by whoever makes them.
/// </summary>
internal static class BuilderTemplates
{
    public const string PointName = "BuilderPoint";
    public const string TileName = "BuilderTile";
    public const string CardName = "BuilderTileCard";

    public static ObjectTemplate Point(Sprite? disc) => ObjectTemplates.Register(PointName, parent =>
    {
        var rect = UiKit.Element(PointName, parent!, new Vector2(0, 1), Vector2.Zero, new Vector2(20, 20), new Vector2(0.5f, 0.5f));
        rect.AddImage(Color.White, disc, raycastTarget: false);
        rect.GameObject.AddComponent<Point>();
        return rect.GameObject;
    });

    public static ObjectTemplate Tile(Sprite? body) => ObjectTemplates.Register(TileName, parent =>
    {
        // Anchored to the parent's top left but pivoted at its own centre: a position gives the
        // tile's middle, with y negative going down.
        var rect = UiKit.Element(TileName, parent!, new Vector2(0, 1), Vector2.Zero, new Vector2(60, 75), new Vector2(0.5f, 0.5f));
        rect.AddImage(Color.White, body, raycastTarget: false);
        // The face is a child, so it draws over the body, and the tile component keeps a reference
        // to it.
        var face = UiKit.Element("Face", rect).AddImage(Color.White, raycastTarget: false);
        face.PreserveAspect = true;
        rect.GameObject.AddComponent<LevelBuilder.Scripts.Tile>().sourceTile = face;
        rect.GameObject.AddComponent<TileThemeSwitchableSubscriber>();
        return rect.GameObject;
    });

    public static ObjectTemplate Card(Sprite? cover, Sprite? selectedCover) => ObjectTemplates.Register(CardName, parent =>
    {
        // Pivoted at the top left, unlike the point and the tile: a card at (0, 0) covers 66 units
        // right and 84 down.
        var rect = UiKit.Element(CardName, parent!, new Vector2(0, 1), Vector2.Zero, new Vector2(66, 84), new Vector2(0, 1));
        var card = rect.GameObject.AddComponent<TileCard>();
        card.coverImage = rect.AddImage(Color.White, cover, ImageType.Sliced);
        card.cardSprite = cover;
        card.selectedCardSprite = selectedCover;
        // The button sits on the cover, the card's only raycast target, so a tap on the face also
        // reaches SelectCard.
        card.coverImage.AddButton().OnClick.AddListener(card.SelectCard);
        var face = UiKit.Element("Face", rect);
        // Six units in from each edge leave the face 54 by 72 of the card's 66 by 84.
        face.OffsetMin = new Vector2(6, 6);
        face.OffsetMax = new Vector2(-6, -6);
        card.image = face.AddImage(Color.White, raycastTarget: false);
        card.image.PreserveAspect = true;
        rect.GameObject.AddComponent<TileThemeSwitchableSubscriber>();
        return rect.GameObject;
    });
}
