namespace Driftholm.Platform.Tweens;

/// <summary>
/// Recycled slots of one kind. Slots are made ahead up to the capacity; renting past the capacity doubles it
/// with a warning, so running out never refuses a tween. Lowering the capacity keeps the slots already made.
/// </summary>
internal sealed class SlotPool<T>
    where T : Timeline
{
    private readonly Func<T> _create;
    private readonly string _noun;
    private readonly Action<string> _warn;
    private T[] _free = [];
    private int _freeCount;
    private int _created;

    internal SlotPool(Func<T> create, string noun, Action<string> warn)
    {
        _create = create;
        _noun = noun;
        _warn = warn;
    }

    internal int Capacity { get; private set; }

    internal int InUse => _created - _freeCount;

    internal void SetCapacity(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        Capacity = capacity;
        Fill();
    }

    internal T Rent()
    {
        if (InUse >= Capacity)
        {
            int grown = Math.Max(1, Capacity * 2);
            _warn($"Tween engine: all {InUse} {_noun} of the pool are in use (capacity {Capacity}); "
                + $"the capacity grows to {grown}. Raise it with SetCapacity if this is expected.");
            Capacity = grown;
            Fill();
        }

        T slot = _free[--_freeCount];
        _free[_freeCount] = null!;
        slot.Alive = true;
        return slot;
    }

    internal void Return(T slot)
    {
        _free[_freeCount++] = slot;
    }

    private void Fill()
    {
        if (_free.Length < Capacity)
        {
            Array.Resize(ref _free, Capacity);
        }

        while (_created < Capacity)
        {
            _free[_freeCount++] = _create();
            _created++;
        }
    }
}
