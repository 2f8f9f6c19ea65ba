/*
 * Subscribes to the board's events in Construct and answers each with its clip; the tile click and
 * reshuffle sounds have no event here and wait for a direct call. The methods all end in
 * PlaySound, which reads the sound switch at that moment, so a change applies from the next clip.
 */
using Game;
using Tilestack.Engine;
using Tilestack.Engine.Audio;
using Utils;

namespace Sounds;

/// <summary>The board's sound player: load, merge, finish, tile click and re-deal clips while sound is on.</summary>
public sealed class GameSoundManager : Component
{
    public AudioClip? mergeTilesSound;
    public AudioClip? startGameSound;
    public AudioClip? finishSound;
    public AudioClip? clickOnTileSound;
    public AudioClip? reshuffleSound;

    private Field _field = null!;
    private GlobalSoundSettings _globalSoundSettings = null!;

    /// <summary>
    /// Call it once per field: a second call would subscribe again and play each event's clip
    /// twice.
    /// </summary>
    public void Construct(Field field, GlobalSoundSettings globalSoundSettings)
    {
        _field = field;
        _globalSoundSettings = globalSoundSettings;
        _field.OnTilesStartMerge += PlayMergeTileSound;
        _field.OnLoaded += PlayStartGameSound;
        _field.OnFinishLevel += PlayFinishSound;
    }

    public void PlaySound(AudioClip? clip) => AudioUtils.PlayOneShot(clip, _globalSoundSettings.IsSoundOn);

    public void PlayMergeTileSound(Tile tile, Tile tile2) => PlaySound(mergeTilesSound);
    public void PlayStartGameSound() => PlaySound(startGameSound);
    public void PlayFinishSound() => PlaySound(finishSound);
    public void PlayClickOnTileSound() => PlaySound(clickOnTileSound);
    public void PlayReshuffleSound() => PlaySound(reshuffleSound);
}
