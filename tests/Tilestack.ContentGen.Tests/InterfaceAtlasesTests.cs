/*
 * Checks by sprite name that the interface atlases cover the whole kit, with repeats allowed only
 * through the level screen's atlas.
 */
using Tilestack.ContentGen.Interface;

namespace Tilestack.ContentGen.Tests;

public sealed class InterfaceAtlasesTests
{
    [Fact]
    public void Every_kit_sprite_is_in_an_atlas_and_only_the_level_screen_keeps_copies()
    {
        var placed = InterfaceAtlases.All.Where(a => a.Address != InterfaceAtlases.Level)
            .SelectMany(a => a.Sprites.Select(s => (s.Name, a.Address))).ToList();
        // Grouping by name alone also catches a sprite listed twice within one atlas.
        var twice = placed.GroupBy(p => p.Name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.True(twice.Count == 0, $"in two atlases: {string.Join(", ", twice)}");

        var everywhere = placed.Select(p => p.Name).Concat(InterfaceAtlases.LevelScreen).ToHashSet();
        var lost = InterfaceAtlases.Kit.Select(s => s.Name).Where(n => !everywhere.Contains(n)).ToList();
        Assert.True(lost.Count == 0, $"in no atlas: {string.Join(", ", lost)}");
        // The set above hides repeated names, so the kit's own uniqueness needs this separate
        // check.
        Assert.Equal(InterfaceAtlases.Kit.Count, InterfaceAtlases.Kit.Select(s => s.Name).Distinct().Count());
    }
}
