using System.Collections;
using Tilestack.Engine;
using Tilestack.Engine.Audio;
using Tilestack.Engine.Routines;
using Tilestack.Engine.UI;
using Utils;

namespace Sounds;

/// <summary>
/// Plays a swap sound when a paged list turns a page, at most once per 80 % of the clip's length, so a
/// fast swipe across several pages does not stack the sound.
/// </summary>
public sealed class ScrollSnapSound : Component
{
    public AudioClip? swapSound;

    /// <summary>The list whose page changes it follows (scene data).</summary>
    public ScrollSnap? _scrollSnap;

    private bool isPlaying;
    private GlobalSoundSettings _globalSoundSettings = null!;

    public void Construct(GlobalSoundSettings globalSoundSettings) => _globalSoundSettings = globalSoundSettings;

    internal bool IsPlaying => isPlaying;

    protected override void Start() => _scrollSnap?.OnPageChanging.AddListener(PlaySwapSound);

    private void PlaySwapSound(int page)
    {
        if (isPlaying || !_globalSoundSettings.IsSoundOn) return;
        isPlaying = true;
        AudioUtils.PlayOneShot(swapSound, true);
        StartRoutine(ReleaseAfterClip());
    }

    private IEnumerator ReleaseAfterClip()
    {
        yield return new WaitForSeconds(0.8f * (swapSound?.LengthSeconds ?? 0f));
        isPlaying = false;
    }
}
