namespace Driftholm.Platform.UI;

/// <summary>The contact went down and came up over the element, without a drag in between.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
