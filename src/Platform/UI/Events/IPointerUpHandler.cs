namespace Driftholm.Platform.UI;

/// <summary>The contact that went down over the element came up, wherever it is now.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
