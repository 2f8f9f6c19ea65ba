using System.Text;
using Tilestack.ContentGen.Drawing;

namespace Tilestack.ContentGen.Pipeline;

/// <summary>Writes content/README.md: folders, look, regenerate command and every address with its sprite names.</summary>
public static class ContentReadme
{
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
        md.AppendLine("The same tool version writes the same bytes. It needs Debian's `fonts-dejavu-core` and `vorbis-tools` (oggenc).");
        md.AppendLine();
        md.AppendLine("## Folders");
        md.AppendLine();
        md.AppendLine("| folder | holds | generator |");
        md.AppendLine("|---|---|---|");
        md.AppendLine("| `Atlases/` | tile themes (42 faces named \"1\"..\"42\" in face-id order), `TileBody`, `UI`: PNG + regions JSON | tiles, body, ui |");
        md.AppendLine("| `Backgrounds/` | background themes, 1080x1920 PNG | backgrounds |");
        md.AppendLine("| `Sounds/` | sound effects, 16-bit mono WAV | sounds |");
        md.AppendLine("| `Music/` | menu and play loops of the four music themes, OGG Vorbis | music |");
        md.AppendLine("| `Localization/` | one flat JSON object term → text per language | localization |");
        md.AppendLine("| `Resources/` | text resources by name (`Levels/Easy` → `Resources/Levels/Easy.json`) | levels |");
        md.AppendLine("| `catalog.json` | the asset loader's catalogue, sorted by address | (every run) |");
        md.AppendLine();
        md.AppendLine("Tile faces are 128x160 pixels and carry no body: draw `TileBody/Shadow`, then `TileBody/Body` (or `BodySelected`, `BodyHint`), then the face, all at the same position. The body sprites' pivots sit on the centre of their top surface, so a face with its centre pivot lands exactly on it; the block's edge (12 px) runs to the lower right, the side that shows as the layers step up and to the left.");
        md.AppendLine();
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
        foreach (var e in entries) md.AppendLine($"| `{e.Address}` | {e.Kind} | `{e.File}` |");
        md.AppendLine();
        md.AppendLine("## Sprites of the atlases");
        foreach (var e in entries.Where(e => e.Kind == CatalogEntry.AtlasKind))
        {
            md.AppendLine();
            md.AppendLine($"- `{e.Address}`: {string.Join(", ", e.SpriteNames.Select(n => $"`{n}`"))}");
        }
        output.WriteText("README.md", md.ToString());
    }
}
