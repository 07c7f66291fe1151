/*
 * Records at pointer-down whether the Selectable found in Awake was interactable, so that the
 * state at the moment of the press can still be read after the control changes.
 */
using Driftholm.Platform;
using Driftholm.Platform.UI;

namespace Core.Managers.Audio.UI;

/// <summary>Sits on an interactive control and hears its pointer-down and click events; no click sound is played.</summary>
public class SelectableSoundEffectBehaviour : Component, IPointerDownHandler, IPointerClickHandler
{
    private Selectable? _selectable;
    private AudioManager _audioManager = null!;
    private bool _wasButtonActiveOnPointerDown;

    public void Construct(AudioManager audioManager)
    {
        _audioManager = audioManager;
    }

    internal bool WasButtonActiveOnPointerDown => _wasButtonActiveOnPointerDown;

    protected override void Awake() => _selectable = GetComponent<Selectable>();

    public void OnPointerDown(PointerEventData eventData)
    {
        // Without a Selectable the flag keeps its initial false; otherwise each new press
        // overwrites the last result.
        if (_selectable is not null) _wasButtonActiveOnPointerDown = _selectable.Interactable;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
    }
}
