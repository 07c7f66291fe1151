using System.Numerics;

namespace Driftholm.Platform.Physics;

/// <summary>
/// The contacts of one runtime's colliders, computed at every physics step before FixedUpdate. Any two enabled
/// colliders of active objects that touch are in contact, unless they sit on the same object: a trigger contact
/// when either is a trigger, else a collision. No body is needed, and nothing is pushed apart. When a contact
/// begins or ends (an end also when a collider is disabled, destroyed or its object deactivated), every active
/// handler component on each of the two objects hears of it: exits first, then enters. One world per runtime.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Contact> _exits = new();
    private readonly List<Contact> _enters = new();
    private readonly Collision2D _collision = new();
    private Dictionary<long, Contact> _previous = new();
    private Dictionary<long, Contact> _current = new();
    private Bounds2D[] _bounds = new Bounds2D[64];
    private float[] _keys = new float[64];
    private int[] _order = new int[64];
    private int _nextId;
    private bool _disposed;

    public PhysicsWorld(Runtime runtime, PhysicsLayers? layers = null)
    {
        Runtime = runtime;
        Layers = layers ?? new PhysicsLayers();
        runtime.SteppingPhysics += Step;
    }

    public Runtime Runtime { get; }

    public PhysicsLayers Layers { get; }

    /// <summary>Pairs in contact after the last step.</summary>
    public int ContactCount => _previous.Count;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Runtime.SteppingPhysics -= Step;
    }

    private void Step()
    {
        SceneComponents.Collect(Runtime, _colliders);
        FindContacts();
        foreach (var pair in _previous)
        {
            if (!_current.ContainsKey(pair.Key)) _exits.Add(pair.Value);
        }
        foreach (var pair in _current)
        {
            if (!_previous.ContainsKey(pair.Key)) _enters.Add(pair.Value);
        }
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        // Handlers may change the scene; what they see was settled above.
        for (var i = 0; i < _exits.Count; i++) Deliver(_exits[i], _exits[i].IsTrigger ? ContactKind.TriggerExit : ContactKind.CollisionExit);
        for (var i = 0; i < _enters.Count; i++) Deliver(_enters[i], _enters[i].IsTrigger ? ContactKind.TriggerEnter : ContactKind.CollisionEnter);
        _exits.Clear();
        _enters.Clear();
    }

    /// <summary>Sort and sweep along the axis the colliders spread most on, then exact shape tests.</summary>
    private void FindContacts()
    {
        var count = _colliders.Count;
        if (_bounds.Length < count)
        {
            var size = Math.Max(count, _bounds.Length * 2);
            _bounds = new Bounds2D[size];
            _keys = new float[size];
            _order = new int[size];
        }
        var low = new Vector2(float.PositiveInfinity);
        var high = new Vector2(float.NegativeInfinity);
        for (var i = 0; i < count; i++)
        {
            var collider = _colliders[i];
            if (collider.PhysicsId < 0) collider.PhysicsId = _nextId++;
            var bounds = collider.Bounds;
            _bounds[i] = bounds;
            low = Vector2.Min(low, bounds.Center);
            high = Vector2.Max(high, bounds.Center);
        }
        var alongX = high.X - low.X >= high.Y - low.Y;
        for (var i = 0; i < count; i++)
        {
            _keys[i] = alongX ? _bounds[i].Min.X : _bounds[i].Min.Y;
            _order[i] = i;
        }
        Array.Sort(_keys, _order, 0, count);
        for (var i = 0; i < count; i++)
        {
            var a = _order[i];
            var boundsA = _bounds[a];
            var end = alongX ? boundsA.Max.X : boundsA.Max.Y;
            for (var j = i + 1; j < count && _keys[j] <= end; j++)
            {
                var b = _order[j];
                if (!boundsA.Intersects(_bounds[b])) continue;
                var colliderA = _colliders[a];
                var colliderB = _colliders[b];
                if (colliderA.GameObject == colliderB.GameObject || !colliderA.Overlaps(colliderB)) continue;
                if (colliderA.PhysicsId > colliderB.PhysicsId) (colliderA, colliderB) = (colliderB, colliderA);
                var isTrigger = colliderA.IsTrigger || colliderB.IsTrigger;
                var key = ((long)colliderA.PhysicsId << 32) | ((long)colliderB.PhysicsId << 1) | (isTrigger ? 1L : 0L);
                _current[key] = new Contact(colliderA, colliderB, isTrigger);
            }
        }
    }

    private void Deliver(Contact contact, ContactKind kind)
    {
        Notify(contact.A, contact.B, kind);
        Notify(contact.B, contact.A, kind);
    }

    private void Notify(Collider2D own, Collider2D other, ContactKind kind)
    {
        var receiver = own.GameObject;
        if (receiver.IsDestroyed || !receiver.ActiveInHierarchy) return;
        var components = receiver.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case ContactKind.TriggerEnter when component is ITriggerEnterHandler handler:
                        handler.OnTriggerEnter2D(other);
                        break;
                    case ContactKind.TriggerExit when component is ITriggerExitHandler handler:
                        handler.OnTriggerExit2D(other);
                        break;
                    case ContactKind.CollisionEnter when component is ICollisionEnterHandler handler:
                        handler.OnCollisionEnter2D(_collision.Set(other, own));
                        break;
                    case ContactKind.CollisionExit when component is ICollisionExitHandler handler:
                        handler.OnCollisionExit2D(_collision.Set(other, own));
                        break;
                }
            }
            catch (Exception exception)
            {
                Runtime.Log.Error($"{component}: {exception}", component);
            }
        }
    }
}
