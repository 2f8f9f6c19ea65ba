using Tilestack.Engine;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Tasks;
using Utils;

namespace ThemeSwitcher.Interfaces;

/// <summary>
/// The current tile and background themes of a scene: stored across runs, the tile atlas loaded once per
/// scene start and per switch, face sprites handed out by zero-based face index.
/// </summary>
public abstract class BaseThemeManager : Component
{
    public const int TileSpritesCount = 42;

    // Sprite requests made while an atlas is loading; they complete when the newest load has ended.
    private TaskCompletionSource? _atlasReady;

    // Why the newest load found no atlas at all, not even the default one; requests made after it fail with it.
    private InvalidOperationException? _atlasFailure;

    // Each load takes a number; only the newest may publish its sprites, so a slow earlier load never
    // replaces the faces of a later switch.
    private int _newestLoad;

    public ThemeEventSystem EventSystem { get; } = new();
    public string CurrentTileTheme { get; private set; } = ThemeConstants.DefaultTileTheme;
    public string CurrentBackgroundTheme { get; private set; } = ThemeConstants.DefaultBackgroundTheme;
    public Sprite?[] TileSprites { get; private set; } = new Sprite?[TileSpritesCount];
    public bool AtlasLoaded { get; private set; }

    /// <summary>The tile theme the player chose last, as stored.</summary>
    public static string StoredTileTheme => Settings.GetString(GlobalConstants.CurrentTileThemePrefsKey, ThemeConstants.DefaultTileTheme);

    /// <summary>The background theme the player chose last, as stored.</summary>
    public static string StoredBackgroundTheme => Settings.GetString(GlobalConstants.CurrentBackgroundThemePrefsKey, ThemeConstants.DefaultBackgroundTheme);

    public abstract Task<Sprite?> GetTile(int id);
    public abstract Task<Sprite> GetSprite(string theme);

    protected override void Awake()
    {
        CurrentTileTheme = StoredTileTheme;
        CurrentBackgroundTheme = StoredBackgroundTheme;
        LoadNewAtlas(CurrentTileTheme);
    }

    public void SwitchTileTheme(string newTheme)
    {
        CurrentTileTheme = newTheme;
        LoadNewAtlas(newTheme);
        Settings.SetString(GlobalConstants.CurrentTileThemePrefsKey, CurrentTileTheme);
        EventSystem.TileThemeSwitched(newTheme);
    }

    public void SwitchBackgroundTheme(string newTheme)
    {
        CurrentBackgroundTheme = newTheme;
        Settings.SetString(GlobalConstants.CurrentBackgroundThemePrefsKey, newTheme);
        EventSystem.BackgroundThemeSwitched(newTheme);
    }

    /// <summary>Completes once the newest atlas load has filled <see cref="TileSprites"/>; fails when no atlas could be loaded.</summary>
    protected Task WhenAtlasLoaded()
    {
        if (AtlasLoaded) return Task.CompletedTask;
        if (_atlasFailure is not null) return Task.FromException(_atlasFailure);
        _atlasReady ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        return _atlasReady.Task;
    }

    protected void LoadNewAtlas(string newTheme)
    {
        AtlasLoaded = false;
        _atlasFailure = null;
        LoadAtlasAsync(newTheme, ++_newestLoad).Forget();
    }

    private async Task LoadAtlasAsync(string theme, int load)
    {
        SpriteAtlas atlas;
        try
        {
            atlas = await Assets.LoadAtlasAsync(theme);
        }
        catch (Exception e) when (theme != ThemeConstants.DefaultTileTheme)
        {
            Log.Error($"The tile atlas '{theme}' could not be loaded ({e.Message}); showing '{ThemeConstants.DefaultTileTheme}' instead.");
            if (load != _newestLoad) return;
            await LoadAtlasAsync(ThemeConstants.DefaultTileTheme, load);
            return;
        }
        catch (Exception e)
        {
            if (load == _newestLoad) FailPendingRequests(e);
            throw;
        }
        if (load != _newestLoad || IsDestroyed) return;

        var sprites = new Sprite?[TileSpritesCount];
        atlas.GetSprites(sprites);
        TileSprites = sprites;
        AtlasLoaded = true;
        var ready = _atlasReady;
        _atlasReady = null;
        ready?.TrySetResult();
    }

    private void FailPendingRequests(Exception error)
    {
        _atlasFailure = new InvalidOperationException("No tile atlas could be loaded.", error);
        var ready = _atlasReady;
        _atlasReady = null;
        ready?.TrySetException(_atlasFailure);
    }
}
