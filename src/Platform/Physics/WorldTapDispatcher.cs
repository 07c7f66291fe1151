using System.Numerics;
using Driftholm.Platform.Devices;
using Driftholm.Platform.Drawing;

namespace Driftholm.Platform.Physics;

/// <summary>
/// Turns clicks on the world into <see cref="ITapHandler.OnTap"/>, in the runtime's pointer stage. A tap is a press
/// and a release of the primary button over the same collider, with no interface under the pointer at either. It goes
/// to the front-most enabled collider under the pointer that has a tap handler on its object or the nearest parent
/// with one: the smallest z first (drawn in front), at equal z the smallest area (a stand before its slot's larger
/// tap area). Colliders without a handler, such as walking customers' triggers, are passed over, never swallowing a
/// tap. Every active handler on the handler's object is called.
/// </summary>
public sealed class WorldTapDispatcher : IDisposable
{
    private readonly InputState _input;
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Camera> _cameras = new();
    private Collider2D? _pressed;
    private bool _disposed;

    /// <summary>Create it after the interface's event system, so that <see cref="IsPointerOverUi"/> answers for this frame.</summary>
    public WorldTapDispatcher(Runtime runtime, InputState input)
    {
        Runtime = runtime;
        _input = input;
        runtime.DispatchingPointers += Dispatch;
    }

    public Runtime Runtime { get; }

    /// <summary>The camera that maps the pointer into the world; when none is set, the enabled camera of lowest depth (the first drawn).</summary>
    public Camera? Camera { get; set; }

    /// <summary>Set by the interface: whether an interface element is under the pointer, which keeps the tap from the world.</summary>
    public Func<bool>? IsPointerOverUi { get; set; }

    /// <summary>The collider that a tap at this screen point would go to, or none.</summary>
    public Collider2D? TapTargetAt(Vector2 screenPosition)
    {
        var camera = Camera ?? FirstDrawnCamera();
        if (camera is null || !camera.IsActiveAndEnabled) return null;
        var point = camera.ScreenToWorldPoint(new Vector3(screenPosition, 0f));
        var world = new Vector2(point.X, point.Y);
        SceneComponents.Collect(Runtime, _colliders);
        Collider2D? best = null;
        float bestZ = 0f, bestArea = 0f;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (!collider.OverlapPoint(world) || HandlerObject(collider) is null) continue;
            var z = collider.Transform.Position.Z;
            var area = collider.Area;
            if (best is null || z < bestZ || (z == bestZ && area < bestArea))
            {
                best = collider;
                bestZ = z;
                bestArea = area;
            }
        }
        _colliders.Clear();
        return best;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Runtime.DispatchingPointers -= Dispatch;
    }

    private void Dispatch()
    {
        if (_input.WasPrimaryPressed) _pressed = PointerOverUi() ? null : TapTargetAt(_input.PointerPosition);
        if (!_input.WasPrimaryReleased) return;
        var pressed = _pressed;
        _pressed = null;
        if (pressed is null || PointerOverUi() || TapTargetAt(_input.PointerPosition) != pressed) return;
        Tap(HandlerObject(pressed)!);
    }

    private bool PointerOverUi() => IsPointerOverUi?.Invoke() ?? false;

    private void Tap(GameObject target)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ITapHandler handler || !components[i].IsActiveAndEnabled) continue;
            try
            {
                handler.OnTap();
            }
            catch (Exception exception)
            {
                Runtime.Log.Error($"{components[i]}: {exception}", components[i]);
            }
        }
    }

    /// <summary>The collider's object, or its nearest parent, that has an active tap handler.</summary>
    private static GameObject? HandlerObject(Collider2D collider)
    {
        for (var transform = collider.Transform; transform is not null; transform = transform.Parent)
        {
            var components = transform.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is ITapHandler && components[i].IsActiveAndEnabled) return transform.GameObject;
            }
        }
        return null;
    }

    private Camera? FirstDrawnCamera()
    {
        SceneComponents.Collect(Runtime, _cameras);
        Camera? first = null;
        for (var i = 0; i < _cameras.Count; i++)
        {
            if (first is null || _cameras[i].Depth < first.Depth) first = _cameras[i];
        }
        _cameras.Clear();
        return first;
    }
}
