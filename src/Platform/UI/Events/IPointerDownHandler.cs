namespace Driftholm.Platform.UI;

/// <summary>The primary contact went down over the element.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
