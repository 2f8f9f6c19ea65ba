using Sounds;

namespace Tilestack.Game.Tests.Game;

[Collection(GameCollection.Name)]
public sealed class BoardSoundsTests
{
    [Fact]
    public void The_board_plays_its_clips_when_sound_is_on_and_none_when_it_is_off()
    {
        foreach (var on in new[] { true, false })
        {
            using var board = new BoardFixture(() => GlobalSoundSettings.Instance.SetSoundEnabled(on), (0, 0, 0, 1), (4, 0, 0, 1));
            board.Tile(0, 0, 0).OnPointerClick(null!);
            board.Tile(4, 0, 0).OnPointerClick(null!);

            string[] expected = on ? ["Sfx_StartGame", "Sfx_TileClick", "Sfx_TileClick", "Sfx_PairRemoved", "Sfx_LevelWon"] : [];
            Assert.Equal(expected, board.Sound.Played);
        }
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void Only_a_stored_one_means_on(int? stored, bool on)
    {
        using var host = new Tilestack.Engine.Hosting.HeadlessHost();
        var settings = new Tilestack.Engine.MemorySettingsStore();
        if (stored is { } value) settings.SetInt(Utils.GlobalConstants.SoundOnPrefsKey, value);
        Tilestack.Engine.Settings.UseStore(settings);

        Assert.Equal(on, GlobalSoundSettings.Instance.IsSoundOn);
        Assert.True(GlobalSoundSettings.Instance.IsMusicOn);
    }
}
