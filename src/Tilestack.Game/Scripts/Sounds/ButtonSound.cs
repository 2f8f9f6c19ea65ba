/*
 * Routes pointer clicks and direct PlaySound calls to the sound manager last handed in through
 * Construct.
 */
using Tilestack.Engine;
using Tilestack.Engine.Input;

namespace Sounds;

/// <summary>Plays the interface click when its object is clicked.</summary>
public sealed class ButtonSound : Component, IPointerClickHandler
{
    private UISoundManager? _uiSoundManager;

    public void Construct(UISoundManager? uiSoundManager) => _uiSoundManager = uiSoundManager;

    public void OnPointerClick(PointerEventData eventData) => PlaySound();

    /// <summary>
    /// Does nothing while the manager is null, as before Construct runs.
    /// </summary>
    public void PlaySound() => _uiSoundManager?.PlayClickSound();
}
