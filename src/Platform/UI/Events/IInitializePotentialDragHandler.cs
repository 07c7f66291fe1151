namespace Driftholm.Platform.UI;

/// <summary>A contact went down over the element, which may start dragging it.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
