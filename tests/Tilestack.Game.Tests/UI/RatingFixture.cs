using Game.Tests;
using Tilestack.Engine;
using Tilestack.Engine.Input;
using Tilestack.Engine.Platform;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;

namespace UI.Tests;

/// <summary>A rating prompt with five stars in a fresh world whose outside links are only recorded.</summary>
internal sealed class RatingFixture : IDisposable
{
    public static readonly Sprite Lit = TestSprites.Sprite("StarOn");
    public static readonly Sprite Unlit = TestSprites.Sprite("StarOff");

    private readonly GameTestWorld _world;
    private readonly bool _ownsWorld;

    /// <summary>Builds the prompt in <paramref name="world"/> (which the caller then disposes), else in a world of its own.</summary>
    public RatingFixture(GameTestWorld? world = null)
    {
        _ownsWorld = world is null;
        _world = world ?? new GameTestWorld();
        OutsideLinks.UseOpener(Opener);
        Window = new GameObject("RateWindow");
        Window.SetActive(false);
        var holder = new GameObject("RateUs");
        holder.SetActive(false);
        Panel = holder.AddComponent<RateUsPanel>();
        Panel.window = Window;
        Panel.stars = Enumerable.Range(0, 5).Select(Star).ToArray();
        holder.SetActive(true);
    }

    public GameTestWorld World => _world;
    public RecordingUrlOpener Opener { get; } = new();
    public GameObject Window { get; }
    public RateUsPanel Panel { get; }

    /// <summary>The stars lit, as a row of 1 (lit) and 0.</summary>
    public string LitRow => string.Concat(Panel.stars.Select(s => s.IsLit ? '1' : '0'));

    public void TapStar(int index) => Panel.stars[index].OnPointerClick(new PointerEventData());

    public void Dispose()
    {
        if (_ownsWorld) _world.Dispose();
    }

    private RateStar Star(int index)
    {
        var rect = UiKit.Element($"Star{index}", Window.Transform);
        rect.AddImage(Color.White, Unlit);
        var star = rect.GameObject.AddComponent<RateStar>();
        star.index = index;
        star.activeSprite = Lit;
        return star;
    }
}
