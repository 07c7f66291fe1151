using System.Numerics;

namespace Driftholm.Platform.Tweens;

/// <summary>
/// Runs the tweens and sequences of one runtime. The runtime calls <see cref="Update"/> once per frame; every
/// callback runs inside it (or inside an explicit control call), never inside the call that creates a tween.
/// Callbacks may create, kill or complete tweens, the running one included. An exception thrown by a callback
/// is reported and the frame goes on; one thrown by a getter or setter also kills that tween.
/// </summary>
public sealed class TweenEngine
{
    private const int DefaultTweenCapacity = 200;
    private const int DefaultSequenceCapacity = 50;

    private readonly Action<Exception> _error;
    private RunningEntry[] _running = new RunningEntry[64];
    private int _runningCount;
    private bool _updating;

    /// <param name="warn">Receives the warning when a pool outgrows its capacity.</param>
    /// <param name="error">Receives exceptions thrown by callbacks, getters and setters.</param>
    /// <param name="random">Draws shake offsets, e.g. the runtime's generator; a seeded one makes shakes repeatable.</param>
    public TweenEngine(Action<string> warn, Action<Exception> error, RandomSource? random = null)
    {
        ArgumentNullException.ThrowIfNull(warn);
        ArgumentNullException.ThrowIfNull(error);
        _error = error;
        Random = random ?? new RandomSource();
        TweenPool = new SlotPool<TweenSlot>(() => new TweenSlot(this), "tweens", warn);
        SequencePool = new SlotPool<SequenceSlot>(() => new SequenceSlot(this), "sequences", warn);
        SetCapacity(DefaultTweenCapacity, DefaultSequenceCapacity);
    }

    /// <summary>Tweens alive, those inside sequences included.</summary>
    public int ActiveTweens => TweenPool.InUse;

    public int ActiveSequences => SequencePool.InUse;

    internal RandomSource Random { get; }

    internal SlotPool<TweenSlot> TweenPool { get; }

    internal SlotPool<SequenceSlot> SequencePool { get; }

    /// <summary>Makes the slots ahead; going past them still works, growing the pool with a warning.</summary>
    public void SetCapacity(int tweens, int sequences)
    {
        TweenPool.SetCapacity(tweens);
        SequencePool.SetCapacity(sequences);
    }

    /// <summary>Advances every tween and sequence not inside a sequence by the frame's scaled or unscaled delta.</summary>
    public void Update(float scaledDelta, float unscaledDelta)
    {
        if (_updating)
        {
            throw new InvalidOperationException("TweenEngine.Update cannot run inside a tween callback.");
        }

        _updating = true;
        float scaled = MathF.Max(0f, scaledDelta);
        float unscaled = MathF.Max(0f, unscaledDelta);
        try
        {
            // Tweens created during this pass are listed after the count read here: their first update is the next frame.
            int count = _runningCount;
            for (int i = 0; i < count; i++)
            {
                RunningEntry entry = _running[i];
                if (!entry.IsLive || entry.Slot.Parent is not null)
                {
                    continue;
                }

                try
                {
                    entry.Slot.Advance(entry.Slot.Unscaled ? unscaled : scaled);
                }
                catch (Exception exception)
                {
                    _error(exception);
                    if (entry.IsLive)
                    {
                        entry.Slot.Release();
                    }
                }
            }
        }
        finally
        {
            _updating = false;
            DropEnded();
        }
    }

    public Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Create(TweenKind.Float, getter, setter, new Vector4(end, 0f, 0f, 0f), duration);

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Create(TweenKind.Vector2, getter, setter, new Vector4(end, 0f, 0f), duration);

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Create(TweenKind.Vector3, getter, setter, new Vector4(end, 0f), duration);

    public Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Create(TweenKind.Color, getter, setter, TweenSlot.FromColor(end), duration);

    /// <summary>A timer: runs <paramref name="callback"/> after <paramref name="seconds"/>, unless killed first.</summary>
    public Tween DelayedCall(float seconds, Action callback, bool unscaled = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Tween tween = Create(TweenKind.Call, null, null, Vector4.Zero, seconds);
        TweenSlot slot = tween.Live!;
        slot.CompleteCallback = callback;
        slot.Unscaled = unscaled;
        return tween;
    }

    /// <summary>An empty sequence; an empty one completes on its first update.</summary>
    public Sequence Sequence()
    {
        SequenceSlot slot = SequencePool.Rent();
        Track(slot);
        return new Sequence(slot);
    }

    /// <summary>Kills every tween and sequence whose target is <paramref name="target"/> (optionally completing them first).</summary>
    /// <returns>How many were killed.</returns>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        int killed = 0;
        int count = _runningCount;
        for (int i = 0; i < count; i++)
        {
            RunningEntry entry = _running[i];
            if (IsRootFor(entry, target))
            {
                entry.Slot.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>Kills every tween and sequence, running no completion.</summary>
    public void KillAll()
    {
        int count = _runningCount;
        for (int i = 0; i < count; i++)
        {
            RunningEntry entry = _running[i];
            if (entry.IsLive && entry.Slot.Parent is null)
            {
                entry.Slot.Release();
            }
        }
    }

    /// <summary>Whether a tween or sequence with this target is alive and not complete.</summary>
    public bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        for (int i = 0; i < _runningCount; i++)
        {
            if (IsRootFor(_running[i], target) && !_running[i].Slot.Completed)
            {
                return true;
            }
        }

        return false;
    }

    internal Tween Jump(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float power, int jumps, float duration) =>
        Jump(getter, setter, null, end, power, jumps, duration);

    /// <summary>
    /// A tween of a property of <paramref name="owner"/>, its target, through static accessors of its value packed as
    /// <see cref="Vector4"/>: the helpers for transforms and interface elements start one without allocating a closure.
    /// </summary>
    internal Tween Owned(TweenKind kind, object owner, Func<object, Vector4> read, Action<object, Vector4> write, Vector4 end, float duration) =>
        Create(kind, read, write, end, duration, owner).SetTarget(owner);

    internal Tween Jump(Delegate getter, Delegate setter, object? owner, Vector3 end, float power, int jumps, float duration)
    {
        Tween tween = Create(TweenKind.Jump, getter, setter, new Vector4(end, 0f), duration, owner);
        tween.Live!.SetJump(power, jumps);
        return owner is null ? tween : tween.SetTarget(owner);
    }

    /// <summary>
    /// A Catmull-Rom path from the value at the start through <paramref name="waypoints"/>; callers that run many
    /// paths keep their getter and setter, so that a warm path tween allocates nothing.
    /// </summary>
    public Tween Path(Func<Vector3> getter, Action<Vector3> setter, ReadOnlySpan<Vector3> waypoints, float duration, int subdivisions, bool keepZ)
    {
        Tween tween = Create(TweenKind.Path, getter, setter, Vector4.Zero, duration);
        tween.Live!.SetPath(waypoints, subdivisions, keepZ);
        return tween;
    }

    internal Tween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, float strength, int vibrato, float randomness, bool fadeOut) =>
        Shake(getter, setter, null, duration, strength, vibrato, randomness, fadeOut);

    internal Tween Shake(Delegate getter, Delegate setter, object? owner, float duration, float strength, int vibrato, float randomness, bool fadeOut)
    {
        Tween tween = Create(TweenKind.Shake, getter, setter, Vector4.Zero, duration, owner);
        tween.Live!.SetShake(strength, vibrato, randomness, fadeOut);
        return owner is null ? tween : tween.SetTarget(owner);
    }

    /// <summary>Runs a callback; what it throws is reported, not passed on, so the tween that called it stays consistent.</summary>
    internal void Run(Action? callback)
    {
        if (callback is null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception exception)
        {
            _error(exception);
        }
    }

    private static bool IsRootFor(RunningEntry entry, object target) =>
        entry.IsLive && entry.Slot.Parent is null && Equals(entry.Slot.Target, target);

    private Tween Create(TweenKind kind, Delegate? getter, Delegate? setter, Vector4 end, float duration, object? owner = null)
    {
        if (kind != TweenKind.Call)
        {
            ArgumentNullException.ThrowIfNull(getter);
            ArgumentNullException.ThrowIfNull(setter);
        }

        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        TweenSlot slot = TweenPool.Rent();
        slot.SetValue(kind, getter, setter, end, duration, owner);
        Track(slot);
        return new Tween(slot);
    }

    private void Track(Timeline slot)
    {
        if (_runningCount == _running.Length)
        {
            Array.Resize(ref _running, _running.Length * 2);
        }

        _running[_runningCount++] = new RunningEntry(slot, slot.Generation);
    }

    /// <summary>Drops the entries of recycled slots and of tweens now driven by a sequence.</summary>
    private void DropEnded()
    {
        int kept = 0;
        for (int i = 0; i < _runningCount; i++)
        {
            RunningEntry entry = _running[i];
            if (entry.IsLive && entry.Slot.Parent is null)
            {
                _running[kept++] = entry;
            }
        }

        Array.Clear(_running, kept, _runningCount - kept);
        _runningCount = kept;
    }
}
