using LevelSystem;
using ThemeSwitcher;
using Tilestack.Engine;
using Tilestack.Engine.AssetLoading;
using Tilestack.Engine.Resources;

namespace Tilestack.Desktop;

/// <summary>
/// What the game cannot start without: the asset catalogue, the faces of the default tile theme and the
/// campaign order. Everything else degrades on its own (another theme falls back to the default, a
/// missing sound stays silent), but a board with no faces, or a campaign with no levels, cannot be played.
/// </summary>
internal static class ContentCheck
{
    /// <summary>Null when the content is there; otherwise one line naming the file that is missing or broken.</summary>
    public static string? Problem()
    {
        try
        {
            // Loaded through the world's loader, so the first scene finds the atlas already read.
            Assets.LoadAtlas(ThemeConstants.DefaultTileTheme);
        }
        catch (Exception e) when (e is AssetCatalogException or AssetLoadException or UnknownAssetAddressException
                                      or AssetKindMismatchException or DirectoryNotFoundException or UnsafeContentPathException)
        {
            return $"The game cannot start: {e.Message}";
        }
        return CampaignOrderProblem();
    }

    private static string? CampaignOrderProblem()
    {
        var name = SequenceOfLevels.ResourceName;
        try
        {
            SequenceOfLevels.Parse(TextResources.Load(name));
            return null;
        }
        catch (TextResourceNotFoundException) { return $"The game cannot start: {TextResources.FileOf(name)} is missing."; }
        catch (LevelSequenceException e) { return $"The game cannot start: {TextResources.FileOf(name)} {e.Problem}"; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The game cannot start: {TextResources.FileOf(name)} cannot be read ({e.Message}).";
        }
    }
}
