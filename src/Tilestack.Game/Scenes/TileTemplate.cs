using System.Numerics;
using Game;
using ThemeSwitcher;
using ThemeSwitcher.Interfaces;
using Tilestack.Engine;
using Tilestack.Engine.Input;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Rendering;

namespace Scenes;

/// <summary>
/// The board tile as an object template: a tap area one unit wide and one tile ratio high, a drop shadow,
/// the body, the face and the selection glow. The art's faces are 128 pixels wide; body and face are scaled
/// so that a face is one world unit wide, and the board's even scale then sizes the whole tile. Within one
/// drawing order farther parts draw first: the shadows of a layer, then its bodies, then its faces, so each
/// layer is three runs of one texture each (and one more for the glow of the selected tile).
/// </summary>
internal static class TileTemplate
{
    public const string Name = "Tile";
    public const string BodyAtlas = "TileBody";
    private const float FacePixelsWide = 128f;
    private const float ShadowDepth = 0.02f;
    private const float FaceDepth = -0.02f;
    private const float GlowDepth = -0.03f;

    /// <summary>Without the body art the plain body shows the selection by this tint.</summary>
    public static readonly Color PlainSelectedColor = new(1f, 0.86f, 0.45f);
    public static readonly Color HintColor = new(0.55f, 1f, 0.8f);

    public static ObjectTemplate Register(float tileRatio)
    {
        var art = LoadBodyArt();
        return ObjectTemplates.Register(Name, parent =>
        {
            var root = new GameObject(Name, parent);
            root.AddComponent<BoxCollider2D>().Size = new Vector2(1f, tileRatio);
            var tile = root.AddComponent<Tile>();
            root.AddComponent<TileThemeSwitchableSubscriber>();
            tile.hintColor = HintColor;

            if (art?.Shadow is { } shadow)
            {
                var shadowObject = new GameObject("Shadow", root.Transform);
                shadowObject.Transform.LocalPosition = new Vector3(0f, 0f, ShadowDepth);
                tile.shadowRenderer = ArtRenderer(shadowObject, shadow);
            }
            tile.backgroundRenderer = art is not null
                ? ArtRenderer(new GameObject("Body", root.Transform), art.Body)
                : PlainSprites.Box(new GameObject("Body", root.Transform), new Vector2(1f, tileRatio), Color.White);
            tile.selectedBodySprite = art?.SelectedBody;
            if (tile.selectedBodySprite is null) tile.selectedColor = PlainSelectedColor;
            var face = new GameObject("Face", root.Transform);
            face.Transform.LocalPosition = new Vector3(0f, 0f, FaceDepth);
            face.Transform.LocalScale = new Vector3(FaceScale(100f), FaceScale(100f), 1f);
            tile.sourceRenderer = face.AddComponent<SpriteRenderer>();
            if (art?.Glow is { } glowSprite)
            {
                var glow = new GameObject("Glow", root.Transform);
                glow.Transform.LocalPosition = new Vector3(0f, 0f, GlowDepth);
                tile.glowRenderer = ArtRenderer(glow, glowSprite);
                tile.glowRenderer.Enabled = false;
            }
            return root;
        });
    }

    private static float FaceScale(float pixelsPerUnit) => pixelsPerUnit / FacePixelsWide;

    private static SpriteRenderer ArtRenderer(GameObject gameObject, Sprite sprite)
    {
        gameObject.Transform.LocalScale = new Vector3(FaceScale(sprite.PixelsPerUnit), FaceScale(sprite.PixelsPerUnit), 1f);
        var renderer = gameObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        return renderer;
    }

    private sealed record BodyArt(Sprite Body, Sprite? SelectedBody, Sprite? Shadow, Sprite? Glow);

    /// <summary>
    /// The body from the stored tile theme's atlas, which carries it after its faces so that bodies and faces
    /// are drawn from one texture (one draw call for the whole board); from the body atlas when the theme's has none.
    /// </summary>
    private static BodyArt? LoadBodyArt()
    {
        if (BodyArtIn(BaseThemeManager.StoredTileTheme, out _) is { } themed) return themed;
        if (BodyArtIn(BodyAtlas, out var failure) is { } plain) return plain;
        Log.Warning($"The tile bodies could not be loaded ({failure ?? "the body atlas has no Body"}); tiles show plain bodies.");
        return null;
    }

    /// <summary>The body art of the atlas at <paramref name="address"/>; null when it has none or cannot be loaded (then <paramref name="failure"/> says why).</summary>
    private static BodyArt? BodyArtIn(string address, out string? failure)
    {
        failure = null;
        SpriteAtlas atlas;
        try { atlas = Assets.LoadAtlas(address); }
        catch (Exception e)
        {
            failure = e.Message;
            return null;
        }
        return atlas.GetSprite("Body") is { } body
            ? new BodyArt(body, atlas.GetSprite("BodySelected"), atlas.GetSprite("Shadow"), atlas.GetSprite("SelectionGlow"))
            : null;
    }
}
