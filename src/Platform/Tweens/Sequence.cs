namespace Driftholm.Platform.Tweens;

/// <summary>
/// A handle to a pooled sequence: tweens and callbacks placed on one timeline and driven by it. Build it
/// before its first update; like <see cref="Tween"/>, a stale handle does nothing and answers false.
/// </summary>
public readonly struct Sequence : IEquatable<Sequence>
{
    private readonly SequenceSlot? _slot;
    private readonly int _generation;

    internal Sequence(SequenceSlot slot)
    {
        _slot = slot;
        _generation = slot.Generation;
    }

    public bool IsActive => Live is not null;

    public bool IsPlaying => Live is { IsPlaying: true };

    public bool IsComplete => Live is { Completed: true };

    /// <summary>Seconds played after the delay, over all loops.</summary>
    public float Elapsed => Live?.Elapsed ?? 0f;

    /// <summary>Seconds of one loop: the end of its latest step or interval.</summary>
    public float Duration => Live?.Duration ?? 0f;

    private SequenceSlot? Live => _slot is not null && _slot.Generation == _generation ? _slot : null;

    public static bool operator ==(Sequence left, Sequence right) => left.Equals(right);

    public static bool operator !=(Sequence left, Sequence right) => !left.Equals(right);

    /// <summary>Adds the tween at the current end of the sequence.</summary>
    public Sequence Append(Tween tween)
    {
        Live?.Append(Fresh(tween));
        return this;
    }

    /// <summary>Adds the tween at the start time of the tween added last.</summary>
    public Sequence Join(Tween tween)
    {
        Live?.Join(Fresh(tween));
        return this;
    }

    public Sequence Insert(float atTime, Tween tween)
    {
        Live?.Insert(atTime, Fresh(tween));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Live?.AppendInterval(seconds);
        return this;
    }

    /// <summary>Moves everything added so far later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        Live?.PrependInterval(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        Live?.AppendCallback(callback);
        return this;
    }

    public Sequence InsertCallback(float atTime, Action callback)
    {
        Live?.InsertCallback(atTime, callback);
        return this;
    }

    public Sequence SetDelay(float seconds)
    {
        Live?.SetDelay(seconds);
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times; -1 loops for ever. Steps' callbacks run on forward passes only.</summary>
    public Sequence SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Live?.SetLoops(loops, type);
        return this;
    }

    public Sequence SetUnscaled(bool unscaled = true)
    {
        Live?.Unscaled = unscaled;
        return this;
    }

    public Sequence SetTarget(object? target)
    {
        Live?.Target = target;
        return this;
    }

    public Sequence SetAutoKill(bool autoKill)
    {
        Live?.AutoKill = autoKill;
        return this;
    }

    /// <summary>Runs on the sequence's first update after its delay, never inside the call that built it.</summary>
    public Sequence OnStart(Action callback)
    {
        Live?.StartCallback = callback;
        return this;
    }

    public Sequence OnUpdate(Action callback)
    {
        Live?.UpdateCallback = callback;
        return this;
    }

    public Sequence OnComplete(Action callback)
    {
        Live?.CompleteCallback = callback;
        return this;
    }

    public Sequence OnKill(Action callback)
    {
        Live?.KillCallback = callback;
        return this;
    }

    /// <summary>
    /// Jumps to the end: every step not yet done completes and runs its completion (a step that never started
    /// gets no start callback), then the sequence's own completion runs.
    /// </summary>
    public void Complete() => Live?.CompleteNow();

    /// <summary>Stops the sequence and its tweens where they are, running no completion unless <paramref name="complete"/> is set.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);

    public void Pause() => Live?.Paused = true;

    public void Play() => Live?.Paused = false;

    /// <summary>Rewinds every step to its start value and plays again from the start of the delay.</summary>
    public void Restart() => Live?.Restart();

    public bool Equals(Sequence other) => ReferenceEquals(_slot, other._slot) && _generation == other._generation;

    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_slot, _generation);

    private static TweenSlot Fresh(Tween tween) =>
        tween.Live ?? throw new ArgumentException("The tween is no longer active: it cannot be added to a sequence.", nameof(tween));
}
