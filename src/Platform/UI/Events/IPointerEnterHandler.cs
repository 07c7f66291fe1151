namespace Driftholm.Platform.UI;

/// <summary>The pointer came over the element.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
