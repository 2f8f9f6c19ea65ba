using ThemeSwitcher.Interfaces;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;

namespace ThemeSwitcher;

public sealed class ThemeManager : BaseThemeManager
{
    /// <summary>The face sprite of zero-based index <paramref name="id"/>; an index past the atlas gives the first face.</summary>
    public override async Task<Sprite?> GetTile(int id)
    {
        await WhenAtlasLoaded();
        var sprites = TileSprites;
        return sprites[id >= 0 && id < sprites.Length ? id : 0];
    }

    public override Task<Sprite> GetSprite(string theme) => Assets.LoadSpriteAsync(ThemeConstants.BackgroundAddress(theme));
}
