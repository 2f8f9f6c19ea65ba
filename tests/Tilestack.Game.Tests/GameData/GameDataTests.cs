/*
 * Checks the game-wide data: the board geometry defaults, the board width for each difficulty, and
 * the pictures and names of the player statuses. Most tests build their data in memory, but the
 * last reads the real interface atlas and language files, so renaming a sprite or dropping a term
 * there fails here.
 */
using Content.Tests;
using GameData;
using LevelSystem;
using Tilestack.Engine.Rendering;
using Tilestack.Engine;

namespace GameData.Tests;

public class GameDataTests
{
    [Fact]
    public void BoardGeometryDefaults()
    {
        var data = new GlobalGameData();
        // each layer shifts left and up by the same part of a tile width
        Assert.True(data.TileOffset.X < 0f && data.TileOffset.Y == -data.TileOffset.X, $"offset {data.TileOffset}");
        Assert.Equal(6, data.MaxLayerDepth);
    }

    /// <summary>
    /// The three widths differ, so a difficulty that returned another one's width would show.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Easy, 11)]
    [InlineData(LevelType.Medium, 12)]
    [InlineData(LevelType.Hard, 13)]
    public void WidthPerCampaignDifficulty(LevelType type, int width) =>
        Assert.Equal(width, new GlobalGameData { easyWidth = 11, mediumWidth = 12, hardWidth = 13 }.GetWidth(type));

    /// <summary>
    /// The daily level and a number outside the enum must both throw, with the refused value in the
    /// exception, instead of falling back to some width.
    /// </summary>
    [Theory]
    [InlineData(LevelType.GOD)]
    [InlineData((LevelType)7)]
    public void NoWidthOutsideTheCampaign(LevelType type)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new GlobalGameData().GetWidth(type));
        Assert.Equal("levelType", error.ParamName);
        Assert.Equal(type, error.ActualValue);
    }

    /// <summary>
    /// The status is held between 0 and the last index: with 6 pictures, status 8 shows index 5 and
    /// status -1 shows index 0.
    /// </summary>
    [Theory]
    [InlineData(9, 8, 8)]
    [InlineData(6, 8, 5)]
    [InlineData(6, 5, 5)]
    [InlineData(6, 2, 2)]
    [InlineData(6, -1, 0)]
    public void StatusPicturesPastTheLastShowTheLast(int pictures, int status, int shown)
    {
        var sprites = Enumerable.Range(0, pictures).Select(i => new Sprite($"s{i}", new Texture($"t{i}", 1, 1), new Rect(0, 0, 1, 1))).ToArray();
        var names = Enumerable.Range(0, pictures).Select(i => $"n{i}").ToArray();
        var icons = new PlayerStatusIcons(sprites, names);
        Assert.Same(sprites[shown], icons.GetStatusSpriteForPlayerStatusLevel(status));
        Assert.Equal($"n{shown}", icons.GetStatusNameForPlayerStatusLevel(status));
    }

    [Fact]
    public void EveryStatusHasAPictureInTheInterfaceKitAndANameInEveryLanguage()
    {
        var kit = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Content.Tests.ContentFolder.PathOf("Atlases/UI_Menu.json")))
            .RootElement.GetProperty("sprites").EnumerateArray().Select(s => s.GetProperty("name").GetString()).ToHashSet();
        // The count comes first because Assert.All also passes on an empty list.
        Assert.Equal(9, PlayerStatusIcons.IconNames.Count);
        Assert.All(PlayerStatusIcons.IconNames, name => Assert.Contains(name, kit));
        foreach (var file in Directory.GetFiles(Content.Tests.ContentFolder.PathOf("Localization"), "*.json"))
        {
            // Names are looked up as top-level keys of each language file, and the message tells
            // which file lacks which term.
            var terms = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file)).RootElement;
            Assert.All(PlayerStatusIcons.NameTerms, term => Assert.True(terms.TryGetProperty(term, out _), $"{Path.GetFileName(file)} lacks {term}"));
        }
    }
}
