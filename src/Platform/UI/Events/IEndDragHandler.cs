namespace Driftholm.Platform.UI;

/// <summary>The dragging contact came up.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
