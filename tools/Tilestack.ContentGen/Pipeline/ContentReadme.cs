/*
 * Builds the content folder's README as one Markdown text in a StringBuilder and saves it with a
 * single write at the end. Much of the wording is fixed, while tables and name lists are filled
 * from the generators' own data (styles, atlases, effects, palette, type sizes) and from the
 * catalogue entries passed in. Program calls it last, after the selected generators and the
 * catalogue. Sections come out in the order of the append calls, so moving a call moves its text.
 */
using System.Text;
using Tilestack.ContentGen.Drawing;

namespace Tilestack.ContentGen.Pipeline;

/// <summary>Writes content/README.md: folders, look, regenerate command and every address with its sprite names.</summary>
public static class ContentReadme
{
    /// <summary>
    /// Expects the entries of all generators, as Program collects them even when only one generator
    /// ran. A partial list raises no error here; its missing addresses and atlases would simply
    /// vanish from the last two sections.
    /// </summary>
    public static void Write(ContentOutput output, IReadOnlyList<CatalogEntry> entries)
    {
        var md = new StringBuilder();
        md.AppendLine("# content/");
        md.AppendLine();
        md.AppendLine("Everything the game ships. Made by `tools/Tilestack.ContentGen` (this file too): regenerate, never hand-edit.");
        md.AppendLine();
        md.AppendLine("```");
        md.AppendLine("dotnet run --project tools/Tilestack.ContentGen            # every generator");
        md.AppendLine("dotnet run --project tools/Tilestack.ContentGen -- sounds  # one generator by name");
        md.AppendLine("```");
        md.AppendLine();
        // The promise of identical bytes covers this README too, so text added to it must not vary
        // between runs, as a date would.
        md.AppendLine("The same tool version writes the same bytes. It needs Debian's `fonts-dejavu-core`, `fonts-noto-cjk` (for the tile faces) and `vorbis-tools` (oggenc).");
        md.AppendLine();
        md.AppendLine("## Folders");
        md.AppendLine();
        md.AppendLine("| folder | holds | generator |");
        md.AppendLine("|---|---|---|");
        // The generator column is typed by hand and has to match the generators' Name values,
        // because Program ends with exit code 2 on a name it does not know. A generator added to
        // Program gets no row here by itself.
        md.AppendLine("| `Atlases/` | tile themes (42 faces named \"1\"..\"42\" in face-id order, then the body's sprites), `TileBody`, the interface kit's `UI_*` (one per screen): PNG + regions JSON | tiles, body, ui |");
        md.AppendLine("| `Backgrounds/` | background themes, 1080x1920 PNG | backgrounds |");
        md.AppendLine("| `Sounds/` | sound effects, 16-bit mono WAV | sounds |");
        md.AppendLine("| `Music/` | menu and play loops of the four music themes, OGG Vorbis | music |");
        md.AppendLine("| `Localization/` | one flat JSON object term → text per language | localization |");
        md.AppendLine("| `Resources/` | text resources by name (`Levels/Easy` → `Resources/Levels/Easy.json`) | levels |");
        md.AppendLine("| `catalog.json` | the asset loader's catalogue, sorted by address | (every run) |");
        md.AppendLine();
        md.AppendLine("## Tiles");
        md.AppendLine();
        // The ranges must cover the ids without a gap: 9 + 9 + 9 + 4 + 3 + 4 + 4 = 42. Names start
        // at 1 and positions at 0, so the bird, face 10, sits at position 9. Only the theme list
        // follows the code.
        md.AppendLine("Every tile theme is an atlas of 42 faces named \"1\"..\"42\", face id n at position n − 1: circles 1–9, bamboo 10–18 (10 is the bird), numerals 19–27, winds 28–31 (east, south, west, north), dragons 32–34 (red, green, white), flowers 35–38, seasons 39–42. Themes: " + string.Join(", ", Tiles.TileThemesGenerator.Styles.Select(t => $"`{t.Theme}`")) + ".");
        md.AppendLine();
        // The edge width is read from the body generator and follows a change there. The face size
        // and the ratio are plain text that has to agree: 160 / 128 = 1.25.
        md.AppendLine("Faces are 128x160 pixels and carry no body: draw `Shadow`, then `Body` (or `BodySelected`, `BodyHint`), then the face, all at the same position; `SelectionGlow` may go on top of a selected tile. Each theme's atlas holds these body sprites after its 42 faces (the same pictures as `TileBody`'s, which the level builder draws with), so a whole board draws from one texture. The body sprites' pivots sit on the centre of their top surface, so a face with its centre pivot lands exactly on it; the block's edge (" + Tiles.TileBodyGenerator.Depth + " px) runs to the lower right, the side that shows as the layers step up and to the left; each layer steps by exactly that depth, so every tile of a stack shows one band of edge. The tile ratio (height / width) of the top is 1.25.");
        md.AppendLine();
        // OfType keeps the styles that are ClassicStyle or derive from it, so a new theme of that
        // kind joins this sentence without an edit here.
        md.AppendLine("The character suit (faces 19–27) of " + string.Join(", ", Tiles.TileThemesGenerator.Styles.OfType<Tiles.ClassicStyle>().Select(t => $"`{t.Theme}`")) + " shows the real characters, the numerals 一 to 九 above 萬, drawn at generation time from " + $"{Drawing.Fonts.CjkSerif} or {Drawing.Fonts.CjkSans}" + " bold (Debian's `fonts-noto-cjk`, found through fontconfig; the generator stops with a message naming the package when it is missing); the other themes draw their own numerals. Characters, flowers and seasons carry their rank as a small number in the upper left.");
        md.AppendLine();
        md.AppendLine("## Interface kit notes");
        md.AppendLine();
        md.AppendLine("The kit is split by screen, so a screen decodes and uploads only what it shows:");
        md.AppendLine();
        md.AppendLine("| atlas | shown by |");
        md.AppendLine("|---|---|");
        // Values go into the cells unescaped, so a "|" inside a screen text would split its row
        // into extra columns.
        foreach (var atlas in Interface.InterfaceAtlases.All) md.AppendLine($"| `{atlas.Address}` | {atlas.Screen} |");
        // This empty line ends the table; without it Markdown would take the next sentence as one
        // more row.
        md.AppendLine();
        md.AppendLine("The level screen's atlas carries its own copies of the kit pieces it draws, so its interface is one texture; every other sprite is in exactly one atlas.");
        md.AppendLine();
        // The sprite names in these bullets are literals. Renaming a sprite changes the atlas
        // lists at the end, which come from the entries, but not this text.
        md.AppendLine("- Sliced sprites carry nine-slice borders in their regions: `Panel`, `PanelDark`, `Window`, `WindowHeader`, `Ribbon`, `Frame`, `Overlay`, `Pill`, `Divider`, the `Button*` bars, `TimerBarBack`, `ProgressFill`, `SpeechBubble`, `ShopCard`, `PriceTag`.");
        md.AppendLine("- `TimerBarFill`, `TimerBarFillWarning`, `TimerBarFillDanger` are drawn at the timer bar's size (700x34) for a horizontally filled image, which crops rather than slices.");
        md.AppendLine("- White glyph icons (`Icon*`) are drawn to sit on `ButtonRound*`; `IconCoin`, `IconStar`, `IconStarEmpty` are in colour.");
        md.AppendLine($"- `Wheel`: {Interface.RewardSprites.WheelSectors} sectors of {360 / Interface.RewardSprites.WheelSectors}°, sector 0 centred at the top, then clockwise; prize labels are drawn by the game. `WheelPointer` points down, its pivot near its round top; `WheelHub` covers the centre. `WheelSector` is one sector with its pivot at the tip.");
        // The angle is an integer division, exact only when the zone count divides 180: five zones
        // give 36, while seven would print 25.
        md.AppendLine($"- `Gauge`: a half circle of zones {string.Join(", ", Interface.RewardSprites.GaugeZones)} from left to right, {180 / Interface.RewardSprites.GaugeZones.Length}° each; its pivot and the pivot of `GaugeArrow` (drawn pointing up) are the hub.");
        md.AppendLine("- `MenuBackground_Main`, `MenuBackground_Difficulty`, `MenuBackground_Levels`: the menu's three backdrops (start window, difficulty window, level grid), 1080x1920 like the themes. `Spinner` is the loading ring (turn it); `BuilderCell`, `BuilderCellActive` mark the builder's grid.");
        md.AppendLine("- `PointerHand` has its pivot on the fingertip, `HintArrow` on its tip (pointing down), `SpeechBubbleTail` on its point.");
        md.AppendLine("- `LevelCell` (open), `LevelCellCurrent`, `LevelCellLocked`, `LevelCellStars0`..`LevelCellStars3`: the level number goes in the upper middle; `StarSmall`, `StarSmallEmpty` for other layouts.");
        md.AppendLine("- `Chest1`..`Chest3` each `Closed` and `Open`; `Status0`..`Status8` are the player statuses in order (names under `Status/0`..`Status/8` in the localization); `Preview_` + theme for every tile, background and music theme.");
        md.AppendLine();
        md.AppendLine("## Sounds");
        md.AppendLine();
        md.AppendLine("| address | plays when |");
        md.AppendLine("|---|---|");
        foreach (var effect in Audio.SoundEffects.All) md.AppendLine($"| `{Audio.SoundEffectsGenerator.AddressPrefix}{effect.Name}` | {effect.Use} |");
        md.AppendLine();
        // The length range is fixed text, to be checked when an arrangement changes. A loop lasts
        // Bars * 4 * 60 / Bpm seconds: the ocean menu's 16 bars at 66 give about 58.
        md.AppendLine("Music: `Menu_` and `Play_` + theme for " + string.Join(", ", Music.MusicThemes.All.Select(t => $"`{t.Name}`")) + "; 40–90 s stereo loops whose end runs straight into their start (play them looping).");
        md.AppendLine();
        md.AppendLine("## Localization");
        md.AppendLine();
        // This string is deliberately not interpolated, so {0} and {LEVEL} reach the README as
        // written; with a leading $ their braces would need doubling. The language list follows
        // Languages.All, but the word "six" does not.
        md.AppendLine("`Localization/<language>.json` for " + string.Join(", ", Localization.Languages.All.Select(l => $"`{l}`")) + " (`english` is the fallback): one flat object of term → text with the same terms in every file. Terms are named `Screen/Name`. Placeholders stay as written: `{0}`, `{1}` for values, `{LEVEL}` in the locked-button texts, `%cost%` and `%balance%` in `Shop/ConfirmMessage`. New terms go into `tools/Tilestack.ContentGen/Localization/Terms.cs` with all six languages.");
        // The level figures are read from the folder ContentRoot finds, not from output.Root.
        // Program uses the same folder for both; a caller with another output root would still get
        // figures from the found one.
        md.AppendLine();
        // The figures are measured on the packs as committed, whichever generators this run makes.
        Levels.LevelsReadme.Append(md, Levels.ShippedLevels.Read(ContentRoot.Find()));
        md.AppendLine("## Palette");
        md.AppendLine();
        md.AppendLine("| name | colour |");
        md.AppendLine("|---|---|");
        foreach (var (name, color) in Palette.Named()) md.AppendLine($"| {name} | `{Palette.Hex(color)}` |");
        md.AppendLine();
        md.AppendLine("## Type scale");
        md.AppendLine();
        md.AppendLine("DejaVu Sans Bold for captions and buttons, DejaVu Sans for running text, sizes in pixels on the 1080x1920 reference screen:");
        md.AppendLine();
        md.AppendLine("| style | size |");
        md.AppendLine("|---|---|");
        foreach (var (name, size) in TypeScale.Named()) md.AppendLine($"| {name} | {size} |");
        md.AppendLine();
        md.AppendLine("## Addresses");
        md.AppendLine();
        md.AppendLine("| address | kind | file |");
        md.AppendLine("|---|---|---|");
        // Rows keep the order of the list received, as nothing is sorted here. Text resources are
        // not catalogue entries, so the level packs have no row.
        foreach (var e in entries) md.AppendLine($"| `{e.Address}` | {e.Kind} | `{e.File}` |");
        md.AppendLine();
        md.AppendLine("## Sprites of the atlases");
        // Only atlas entries carry on to this list, one bullet each, with the sprite names in the
        // entry's own order.
        foreach (var e in entries.Where(e => e.Kind == CatalogEntry.AtlasKind))
        {
            md.AppendLine();
            md.AppendLine($"- `{e.Address}`: {string.Join(", ", e.SpriteNames.Select(n => $"`{n}`"))}");
        }
        // AppendLine uses the platform's line end, and WriteText turns each into "\n", which keeps
        // the bytes equal across systems. An exception before this point leaves the previous
        // README untouched.
        output.WriteText("README.md", md.ToString());
    }
}
