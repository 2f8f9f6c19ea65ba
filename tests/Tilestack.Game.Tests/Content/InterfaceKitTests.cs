/*
 * Checks that the interface atlases together hold the sprites named here, a preview for each
 * theme, and borders that leave sliced sprites room to stretch. The first two tests look names up
 * in one shared set and gather the missing ones, so a failure lists them together. The third goes
 * back to the regions for their sizes.
 */
namespace Content.Tests;

public class InterfaceKitTests
{
    /// <summary>
    /// Names from the separate atlases are merged, so a test cannot tell which atlas holds a
    /// sprite, and a name found in two of them goes unnoticed.
    /// </summary>
    private static readonly HashSet<string> Names =
        ContentFolder.InterfaceKit().SelectMany(ContentFolder.Regions).Select(r => r.Name).ToHashSet();

    [Theory]
    [InlineData("Panel", "Window", "WindowHeader", "Overlay", "Frame")]
    [InlineData("ButtonPrimary", "ButtonSecondary", "ButtonRound", "ButtonRoundSecondary")]
    [InlineData("IconBack", "IconHome", "IconSettings", "IconReplay", "IconNext", "IconHint", "IconReshuffle")]
    [InlineData("IconSound", "IconSoundOff", "IconMusic", "IconMusicOff", "IconLanguage", "IconShop", "IconWheel")]
    [InlineData("IconChest", "IconVideo", "IconCoin", "IconStar", "IconStarEmpty", "IconLock", "IconClose", "IconCheck", "IconSkip")]
    [InlineData("TimerBarBack", "TimerBarFill", "LevelCell", "LevelCellLocked", "LevelCellStars3", "StarSmall")]
    [InlineData("Chest1Closed", "Chest1Open", "Chest2Closed", "Chest2Open", "Chest3Closed", "Chest3Open")]
    [InlineData("Wheel", "WheelSector", "WheelPointer", "Gauge", "GaugeArrow")]
    [InlineData("PointerHand", "HintArrow", "SpeechBubble", "Badge", "ShopCard", "PriceTag", "GameOfTheDayBadge", "Logo")]
    [InlineData("Status0", "Status1", "Status2", "Status3", "Status4", "Status5", "Status6", "Status7", "Status8")]
    public void The_kit_holds_the_sprites_the_screens_use(params string[] names)
    {
        var missing = names.Where(n => !Names.Contains(n)).ToList();
        Assert.True(missing.Count == 0, $"missing: {string.Join(", ", missing)}");
    }

    [Fact]
    public void Every_theme_the_shop_sells_has_a_preview()
    {
        var catalog = ContentFolder.Catalog();
        // Tile themes keep their full address, while the other two groups lose their prefix:
        // "Classic" needs "Preview_Classic" and "Background_Beach" needs "Preview_Beach".
        // Addresses starting with "MenuBackground_" match neither prefix and are not asked for.
        var themes = ContentFolder.TileThemes().Select(e => e.Address)
            .Concat(catalog.Where(e => e.Address.StartsWith("Background_")).Select(e => e.Address["Background_".Length..]))
            .Concat(catalog.Where(e => e.Address.StartsWith("Menu_")).Select(e => e.Address["Menu_".Length..]));
        var missing = themes.Where(t => !Names.Contains("Preview_" + t)).ToList();
        Assert.True(missing.Count == 0, $"no preview for: {string.Join(", ", missing)}");
    }

    [Fact]
    public void Sliced_sprites_leave_a_stretchable_middle()
    {
        var regions = ContentFolder.InterfaceKit().SelectMany(ContentFolder.Regions);
        foreach (var r in regions.Where(r => r.Border.Any(b => b > 0)))
        {
            // Borders of 20 and 20 on a width of 40 leave no column to stretch and fail. A sum of
            // zero passes, since the sprite may be sliced along the other axis only.
            Assert.True(r.Border[0] + r.Border[2] < r.W || r.Border[0] + r.Border[2] == 0, $"{r.Name}: no stretchable column");
            Assert.True(r.Border[1] + r.Border[3] < r.H || r.Border[1] + r.Border[3] == 0, $"{r.Name}: no stretchable row");
        }
    }
}
