using Driftholm.Platform.UI;

namespace Core.UI.Components;

/// <summary>A button that also reports when it is pressed and released (hold-to-repeat controls).</summary>
public class HoldableButton : Button
{
    public readonly UiEvent onPointerDown = new();
    public readonly UiEvent onPointerUp = new();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        onPointerDown.Invoke();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        onPointerUp.Invoke();
    }
}
