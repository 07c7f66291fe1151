using Driftholm.Platform;
using Driftholm.Platform.UI;

namespace Core.UI.Components;

/// <summary>Tells when the player starts and stops dragging a scroll view.</summary>
public sealed class ScrollDetect : Component, IBeginDragHandler, IEndDragHandler
{
    public event Action? OnScrollingBegun;

    public event Action? OnScrollingEnded;

    public void OnBeginDrag(PointerEventData eventData) => OnScrollingBegun?.Invoke();

    public void OnEndDrag(PointerEventData eventData) => OnScrollingEnded?.Invoke();
}
