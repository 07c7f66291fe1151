namespace Driftholm.Platform.UI;

/// <summary>The dragging contact moved.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
