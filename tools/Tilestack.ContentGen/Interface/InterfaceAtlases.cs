using Tilestack.ContentGen.Drawing;

namespace Tilestack.ContentGen.Interface;

/// <summary>One atlas of the interface kit: the pictures one screen (or one window of it) shows.</summary>
public sealed record InterfaceAtlas(string Address, string Screen, IReadOnlyList<SpriteRecipe> Sprites);

/// <summary>
/// The interface kit split by screen, so a screen decodes and uploads only what it shows. The level screen
/// keeps its own copies of the kit pieces it draws (panel, buttons, big stars), so its whole interface is
/// one small texture and batches into as few draw calls as before; every other sprite lives in one atlas.
/// </summary>
public static class InterfaceAtlases
{
    public const string Level = "UI_Level";
    public const string Menu = "UI_Menu";
    public const string Shop = "UI_Shop";
    public const string Rewards = "UI_Rewards";
    public const string Guide = "UI_Guide";
    public const string Builder = "UI_Builder";

    /// <summary>The level screen: timer strip and bar, the stars, the win panel and its buttons, the hint,
    /// reshuffle and pause buttons with their costs, and the icons of its settings, status and skip buttons
    /// (here as well as in the menu's atlas, so that the play screen draws from one atlas).</summary>
    public static readonly IReadOnlyList<string> LevelScreen =
    [
        "Panel", "Overlay", "Pill", "TimerBarBack", "TimerBarFill", "TimerBarFillWarning", "TimerBarFillDanger",
        "StarBig", "StarBigEmpty", "ButtonPrimary", "ButtonPrimaryPressed", "ButtonSecondary", "ButtonSecondaryPressed",
        "ButtonRound", "ButtonRoundSecondary", "IconHint", "IconReshuffle", "IconPause", "IconHome", "IconReplay",
        "IconNext", "IconCoin", "IconVideo", "IconSettings", "IconStar", "IconSkip",
    ];

    /// <summary>Shown by the level screen alone, so not in the menu's atlas.</summary>
    private static readonly IReadOnlyList<string> LevelOnly = ["TimerBarBack", "TimerBarFill", "TimerBarFillWarning", "TimerBarFillDanger"];

    /// <summary>The level builder's grid and its tool icons.</summary>
    private static readonly IReadOnlyList<string> BuilderSprites =
        ["BuilderCell", "BuilderCellActive", "IconEdit", "IconUndo", "IconErase", "IconSave", "IconLayers"];

    /// <summary>Every sprite of the kit once, in the order the drawing files list them.</summary>
    public static readonly IReadOnlyList<SpriteRecipe> Kit =
    [
        .. PanelSprites.All(), .. IconSprites.All(), .. LevelSprites.All(), .. RewardSprites.All(),
        .. GuideSprites.All(), .. StatusSprites.All(), .. ShopSprites.All(),
    ];

    public static readonly IReadOnlyList<InterfaceAtlas> All =
    [
        new(Level, "the level screen", Named(LevelScreen)),
        new(Menu, "the menu: its windows, level grid, player status, settings and the kit's shared panels, buttons and icons",
            PanelSprites.All().Concat(IconSprites.All()).Concat(LevelSprites.All()).Concat(StatusSprites.All())
                .Where(s => !LevelOnly.Contains(s.Name) && !BuilderSprites.Contains(s.Name)).ToList()),
        new(Shop, "the shop window and its theme previews", [.. ShopSprites.All()]),
        new(Rewards, "the chests, the fortune wheel, the bonus gauge and prize windows", [.. RewardSprites.All()]),
        new(Guide, "the tutorials' pointer, arrow and speech bubble", [.. GuideSprites.All()]),
        new(Builder, "the level builder", Named(BuilderSprites)),
    ];

    private static List<SpriteRecipe> Named(IEnumerable<string> names) =>
        names.Select(name => Kit.SingleOrDefault(s => s.Name == name) ?? throw new InvalidOperationException($"The kit has no sprite '{name}'.")).ToList();
}
