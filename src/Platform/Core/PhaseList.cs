namespace Driftholm.Platform;

/// <summary>
/// Components of one phase in registration order. Removal leaves a hole that is compacted after the pass,
/// so hooks may add and remove components while the list is walked, without allocating.
/// </summary>
internal sealed class PhaseList
{
    private Component?[] _items = new Component?[64];
    private int _count;
    private int _holes;
    private int _walking;

    public PhaseList(Phase phase)
    {
        Phase = phase;
    }

    public Phase Phase { get; }

    public int Count => _count - _holes;

    public void Add(Component component)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        component.SetPhaseIndex(Phase, _count);
        _items[_count++] = component;
    }

    public void Remove(Component component)
    {
        var index = component.GetPhaseIndex(Phase);
        if (index < 0) return;
        _items[index] = null;
        component.SetPhaseIndex(Phase, -1);
        _holes++;
        if (_walking == 0) Compact();
    }

    /// <summary>Calls each component registered when the walk began; later additions wait for the next walk.</summary>
    public void Walk(Runtime runtime, Action<Component> hook)
    {
        var end = _count;
        _walking++;
        try
        {
            for (var i = 0; i < end; i++)
            {
                var component = _items[i];
                if (component is null) continue;
                runtime.Invoke(component, hook);
            }
        }
        finally
        {
            _walking--;
            if (_walking == 0 && _holes > 0) Compact();
        }
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            var component = _items[read];
            if (component is null) continue;
            if (write != read)
            {
                _items[write] = component;
                component.SetPhaseIndex(Phase, write);
            }
            write++;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }
}
