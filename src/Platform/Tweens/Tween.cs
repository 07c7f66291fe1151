namespace Driftholm.Platform.Tweens;

/// <summary>
/// A handle to a pooled tween. It stays safe after the tween ended: once the slot is recycled the handle is
/// stale, does nothing and answers false, so it can never touch the tween that reuses the slot. The default
/// handle is stale too. A tween placed in a sequence is driven by it: its own controls then do nothing.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenSlot? _slot;
    private readonly int _generation;

    internal Tween(TweenSlot slot)
    {
        _slot = slot;
        _generation = slot.Generation;
    }

    /// <summary>Whether the tween still exists: not killed, and not recycled after completing.</summary>
    public bool IsActive => Live is not null;

    /// <summary>Active, not paused and not complete (inside a sequence: while the sequence plays).</summary>
    public bool IsPlaying => Live is { IsPlaying: true };

    /// <summary>Complete and kept alive by <see cref="SetAutoKill"/>(false), or inside a sequence.</summary>
    public bool IsComplete => Live is { Completed: true };

    /// <summary>Seconds played after the delay, over all loops.</summary>
    public float Elapsed => Live?.Elapsed ?? 0f;

    /// <summary>Seconds of one loop; a speed-based tween reports its speed until it has started.</summary>
    public float Duration => Live?.Duration ?? 0f;

    internal TweenSlot? Live => _slot is not null && _slot.Generation == _generation ? _slot : null;

    private TweenSlot? Root => Live is { Parent: null } slot ? slot : null;

    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);

    public Tween SetEase(Ease ease)
    {
        Live?.Ease = ease;
        return this;
    }

    /// <summary>Waits this many seconds before starting. Set timing before adding the tween to a sequence.</summary>
    public Tween SetDelay(float seconds)
    {
        Live?.SetDelay(seconds);
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times; -1 loops for ever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Live?.SetLoops(loops, type);
        return this;
    }

    /// <summary>Runs on unscaled time: it keeps going while the time scale is 0.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        Live?.Unscaled = unscaled;
        return this;
    }

    /// <summary>Reads the duration as units per second over the distance, measured when the tween starts.</summary>
    public Tween SetSpeedBased(bool speedBased = true)
    {
        Live?.SpeedBased = speedBased;
        return this;
    }

    /// <summary>Reads the end value as an offset from the start value (values and jumps).</summary>
    public Tween SetRelative(bool relative = true)
    {
        Live?.Relative = relative;
        return this;
    }

    /// <summary>The object this tween animates, for <see cref="TweenEngine.Kill(object, bool)"/> and <see cref="TweenEngine.IsTweening"/>.</summary>
    public Tween SetTarget(object? target)
    {
        Live?.Target = target;
        return this;
    }

    /// <summary>With false, a completed tween stays alive until killed, and can be restarted.</summary>
    public Tween SetAutoKill(bool autoKill)
    {
        Live?.AutoKill = autoKill;
        return this;
    }

    /// <summary>Runs once the delay has passed, on the update that starts the movement (replaces an earlier one).</summary>
    public Tween OnStart(Action callback)
    {
        Live?.StartCallback = callback;
        return this;
    }

    /// <summary>Runs after every change of the value.</summary>
    public Tween OnUpdate(Action callback)
    {
        Live?.UpdateCallback = callback;
        return this;
    }

    /// <summary>Runs once when the tween reaches its end or is completed.</summary>
    public Tween OnComplete(Action callback)
    {
        Live?.CompleteCallback = callback;
        return this;
    }

    /// <summary>Runs when the tween goes away: killed, or recycled after completing.</summary>
    public Tween OnKill(Action callback)
    {
        Live?.KillCallback = callback;
        return this;
    }

    /// <summary>Jumps to the end value and runs the completion; then kills the tween unless auto-kill is off.</summary>
    public void Complete() => Root?.CompleteNow();

    /// <summary>Stops the tween where it is and runs no completion, unless <paramref name="complete"/> is set.</summary>
    public void Kill(bool complete = false) => Root?.Kill(complete);

    public void Pause() => Root?.Paused = true;

    public void Play() => Root?.Paused = false;

    /// <summary>Back to the start value and the start of the delay, playing; the start callback runs again.</summary>
    public void Restart() => Root?.Restart();

    public bool Equals(Tween other) => ReferenceEquals(_slot, other._slot) && _generation == other._generation;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_slot, _generation);
}
