using Driftholm.Platform;

namespace Core.Managers.Audio.UI;

/// <summary>
/// Sits on an interactive control and hears its pointer-down and click events; no click sound is played.
/// The control's interactable flag is noted at pointer-down once the interface's controls are in the engine.
/// </summary>
public class SelectableSoundEffectBehaviour : Component
{
    private AudioManager _audioManager = null!;

    public void Construct(AudioManager audioManager)
    {
        _audioManager = audioManager;
    }

    /// <summary>Pointer-down handler, for the interface's event system to call.</summary>
    public void OnPointerDown()
    {
    }

    /// <summary>Click handler, for the interface's event system to call; it does nothing further.</summary>
    public void OnPointerClick()
    {
    }
}
