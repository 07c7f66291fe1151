using System.Numerics;
using Driftholm.Platform.Devices;

namespace Driftholm.Platform.UI;

/// <summary>
/// Turns the primary contact into interface events, once per frame in the runtime's pointer stage. Every frame it
/// raycasts all canvases at the pointer (overlays above camera canvases above world canvases, later siblings above
/// earlier ones; then the world, through <see cref="WorldRaycaster"/>, when no interface is hit). A press goes to the
/// nearest handler up from the element hit and captures the contact: the release goes to that handler wherever the
/// pointer is, and a click follows only when the release is over it and no drag began. Moving past the drag
/// threshold starts a drag of the nearest drag handler, which cancels the click. Handlers run on the snapshot of the
/// hit list taken before them, so they may change the tree (remove their own row) while the event is delivered.
/// </summary>
public sealed class EventSystem : IDisposable
{
    private static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, e) => h.OnPointerClick(e);
    private static readonly Action<IPointerEnterHandler, PointerEventData> Enter = static (h, e) => h.OnPointerEnter(e);
    private static readonly Action<IPointerExitHandler, PointerEventData> Exit = static (h, e) => h.OnPointerExit(e);
    private static readonly Action<IInitializePotentialDragHandler, PointerEventData> PotentialDrag = static (h, e) => h.OnInitializePotentialDrag(e);
    private static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    private static readonly Action<IDragHandler, PointerEventData> Drag = static (h, e) => h.OnDrag(e);
    private static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);
    private static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, e) => h.OnScroll(e);

    private readonly Runtime _runtime;
    private readonly InputState? _input;
    private readonly UiResources _resources;
    private readonly CanvasList _canvases = new();
    private readonly List<RaycastResult> _hits = new();
    private readonly List<Component> _handlers = new();
    private readonly PointerEventData _pointer = new();
    private Vector2 _lastPosition;
    private bool _disposed;

    internal EventSystem(Runtime runtime, InputState? input, Screen screen, UiResources resources)
    {
        _runtime = runtime;
        _input = input;
        Screen = screen;
        _resources = resources;
        runtime.DispatchingPointers += Dispatch;
    }

    public Screen Screen { get; }

    /// <summary>Distance in pixels a pressed contact moves before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Finds world objects under the pointer when no interface element is there.</summary>
    public IWorldRaycaster? WorldRaycaster { get; set; }

    /// <summary>The primary pointer as of this frame.</summary>
    public PointerEventData Pointer => _pointer;

    /// <summary>Whether an interface element (any raycast target of a canvas) was under the pointer this frame.</summary>
    public bool IsPointerOverGameObject() => _pointer.CurrentRaycast.Canvas is not null;

    /// <summary>Everything under a screen point, topmost first: interface elements of every canvas, then the world object.</summary>
    public void RaycastAll(Vector2 screenPosition, List<RaycastResult> results)
    {
        results.Clear();
        _canvases.Refresh(_runtime, Screen, _resources);
        Collect(screenPosition, results);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _runtime.DispatchingPointers -= Dispatch;
    }

    private void Collect(Vector2 screenPosition, List<RaycastResult> results)
    {
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            var first = results.Count;
            var world = canvas.ScreenToWorld(screenPosition);
            Raycast(canvas, canvas.GameObject, world, screenPosition, blocks: true, results);
            results.Reverse(first, results.Count - first);
        }
        if (results.Count == 0 && WorldRaycaster is not null && WorldRaycaster.Raycast(screenPosition, out var hit) && hit is not null)
        {
            results.Add(new RaycastResult(hit, null, null, hit.Transform.Position, screenPosition));
        }
    }

    private static void Raycast(Canvas canvas, GameObject gameObject, Vector3 world, Vector2 screen, bool blocks, List<RaycastResult> results)
    {
        if (!gameObject.ActiveInHierarchy) return;
        var rect = gameObject.GetComponent<RectTransform>();
        if (rect is null) return;
        var components = gameObject.Components;
        var masked = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Enabled: true } group:
                    blocks = (group.IgnoreParentGroups || blocks) && group.BlocksRaycasts;
                    break;
                case RectMask { Enabled: true }:
                    masked = true;
                    break;
            }
        }
        var local = Vector3.Transform(world, gameObject.Transform.WorldToLocalMatrix);
        var inside = rect.Rect.Contains(new Vector2(local.X, local.Y));
        if (blocks && inside)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { Enabled: true, RaycastTarget: true, IsDestroyed: false } graphic)
                {
                    results.Add(new RaycastResult(gameObject, graphic, canvas, world, screen));
                    break;
                }
            }
        }
        if (masked && !inside) return;
        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++) Raycast(canvas, children[i].GameObject, world, screen, blocks, results);
    }

    private void Dispatch()
    {
        var pointer = _pointer;
        var position = _input?.PointerPosition ?? pointer.Position;
        _canvases.Refresh(_runtime, Screen, _resources);
        _hits.Clear();
        Collect(position, _hits);
        pointer.Delta = position - _lastPosition;
        pointer.Position = position;
        _lastPosition = position;
        pointer.CurrentRaycast = _hits.Count > 0 ? _hits[0] : default;
        pointer.ScrollDelta = _input?.ScrollDelta ?? Vector2.Zero;
        var over = pointer.CurrentRaycast.GameObject;

        if (_input is not null && _input.TouchCount > 0)
        {
            var touch = _input.GetTouch(0);
            if (touch.Phase == TouchPhase.Began) Press(over);
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                if (pointer.IsPressed) Release(over);
            }
        }
        MoveOver(over);
        if (pointer.IsPressed) Dragging();
        if (pointer.ScrollDelta != Vector2.Zero && over is not null) ExecuteHierarchy(over, Scroll);
    }

    private void Press(GameObject? over)
    {
        var pointer = _pointer;
        pointer.IsPressed = true;
        pointer.EligibleForClick = true;
        pointer.Dragging = false;
        pointer.UseDragThreshold = true;
        pointer.PressPosition = pointer.Position;
        pointer.PressRaycast = pointer.CurrentRaycast;
        pointer.PressTime = _runtime.Time.UnscaledTime;
        pointer.RawPointerPress = over;
        pointer.PointerDrag = null;
        pointer.PointerPress = null;
        if (over is null) return;
        // The first enter comes with the press for a finger that was not hovering.
        MoveOver(over);
        var pressed = ExecuteHierarchy(over, Down) ?? FindHandler<IPointerClickHandler>(over);
        pointer.PointerPress = pressed;
        pointer.PointerDrag = FindHandler<IDragHandler>(over);
        if (pointer.PointerDrag is not null) Execute(pointer.PointerDrag, PotentialDrag);
    }

    private void Release(GameObject? over)
    {
        var pointer = _pointer;
        var pressed = pointer.PointerPress;
        if (pressed is not null) Execute(pressed, Up);
        var clickHandler = over is null ? null : FindHandler<IPointerClickHandler>(over);
        if (pressed is not null && pressed == clickHandler && pointer.EligibleForClick) Execute(pressed, Click);
        if (pointer.PointerDrag is not null && pointer.Dragging) Execute(pointer.PointerDrag, EndDrag);
        pointer.IsPressed = false;
        pointer.Dragging = false;
        pointer.EligibleForClick = false;
        pointer.PointerPress = null;
        pointer.RawPointerPress = null;
        pointer.PointerDrag = null;
    }

    private void Dragging()
    {
        var pointer = _pointer;
        var drag = pointer.PointerDrag;
        if (drag is null) return;
        if (!pointer.Dragging)
        {
            var threshold = pointer.UseDragThreshold ? DragThreshold : 0f;
            if (pointer.Delta == Vector2.Zero && threshold > 0f) return;
            if ((pointer.Position - pointer.PressPosition).LengthSquared() < threshold * threshold) return;
            Execute(drag, BeginDrag);
            pointer.Dragging = true;
            // A drag of a list is not a tap of the row it started on.
            if (pointer.PointerPress is { } pressed && pressed != drag)
            {
                Execute(pressed, Up);
                pointer.EligibleForClick = false;
                pointer.PointerPress = null;
                pointer.RawPointerPress = null;
            }
        }
        if (pointer.Delta != Vector2.Zero) Execute(drag, Drag);
    }

    private void MoveOver(GameObject? over)
    {
        var pointer = _pointer;
        var previous = pointer.PointerEnter;
        if (previous == over) return;
        var common = CommonRoot(previous, over);
        for (var t = previous?.Transform; t is not null && t.GameObject != common; t = t.Parent) Execute(t.GameObject, Exit);
        pointer.PointerEnter = over;
        for (var t = over?.Transform; t is not null && t.GameObject != common; t = t.Parent) Execute(t.GameObject, Enter);
    }

    private static GameObject? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a is null || b is null) return null;
        for (var t = a.Transform; t is not null; t = t.Parent)
        {
            if (b.Transform.IsChildOf(t)) return t.GameObject;
        }
        return null;
    }

    /// <summary>The nearest object from <paramref name="gameObject"/> up that has a live handler of <typeparamref name="T"/>.</summary>
    public static GameObject? FindHandler<T>(GameObject gameObject) where T : class, IEventSystemHandler
    {
        for (var t = gameObject.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled) return t.GameObject;
            }
        }
        return null;
    }

    private GameObject? ExecuteHierarchy<T>(GameObject gameObject, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        var target = FindHandler<T>(gameObject);
        if (target is not null) Execute(target, call);
        return target;
    }

    /// <summary>Calls every live handler on the object; the handlers are listed first, so a handler may add or remove components.</summary>
    private void Execute<T>(GameObject gameObject, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        var first = _handlers.Count;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T) _handlers.Add(components[i]);
        }
        try
        {
            for (var i = first; i < _handlers.Count; i++)
            {
                var component = _handlers[i];
                if (!component.IsActiveAndEnabled) continue;
                try
                {
                    call((T)(object)component, _pointer);
                }
                catch (Exception exception)
                {
                    _runtime.Log.Error($"{component}: {exception}", component);
                }
            }
        }
        finally
        {
            _handlers.RemoveRange(first, _handlers.Count - first);
        }
    }
}
