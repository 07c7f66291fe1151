namespace Driftholm.Platform.Tweens;

/// <summary>
/// Pooled state shared by tweens and sequences: timing, callbacks and life cycle. Handles compare
/// <see cref="Generation"/>, which changes whenever the slot is recycled.
/// </summary>
internal abstract class Timeline
{
    internal readonly TweenEngine Engine;

    /// <summary>Bumped when the slot is recycled: a handle of another generation is stale.</summary>
    internal int Generation;

    /// <summary>
    /// Bumped by every jump in state (complete, restart, recycle). A running update compares it after each
    /// callback, so a callback that killed, completed or restarted this timeline stops the rest of the step.
    /// </summary>
    internal int Stamp;

    internal bool Alive;
    internal SequenceSlot? Parent;
    internal object? Target;
    internal float Delay;
    internal float Duration;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal bool Unscaled;
    internal bool AutoKill = true;
    internal bool Paused;
    internal bool Started;
    internal bool Completed;

    /// <summary>Seconds since the (re)start, delay included.</summary>
    internal float Position;

    internal Action? StartCallback;
    internal Action? UpdateCallback;
    internal Action? CompleteCallback;
    internal Action? KillCallback;

    protected Timeline(TweenEngine engine) => Engine = engine;

    internal bool IsPlaying => !Paused && !Completed && (Parent is null || Parent.IsPlaying);

    internal abstract float Elapsed { get; }

    internal void SetDelay(float delay)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(delay);
        Delay = delay;
    }

    internal void SetLoops(int loops, LoopType type)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(loops, -1);
        Loops = loops == 0 ? 1 : loops;
        LoopType = type;
    }

    internal void Advance(float delta)
    {
        if (!Paused && !Completed)
        {
            Step(delta);
        }
    }

    /// <summary>Jumps to the end, runs the completion and, with auto-kill, recycles the slot.</summary>
    internal abstract void CompleteNow();

    internal abstract void Restart();

    internal void Kill(bool complete)
    {
        int generation = Generation;
        if (complete && !Completed)
        {
            CompleteNow();
        }

        if (Generation == generation)
        {
            Release();
        }
    }

    /// <summary>Recycles the slot and runs the kill callback, nothing else.</summary>
    internal void Release()
    {
        if (!Alive)
        {
            return;
        }

        Action? onKill = KillCallback;
        Recycle();
        Engine.Run(onKill);
    }

    protected abstract void Step(float delta);

    protected void Finish()
    {
        Completed = true;
        Action? onComplete = CompleteCallback;
        if (!AutoKill || Parent is not null)
        {
            Engine.Run(onComplete);
            return;
        }

        // Recycled before the completion runs, so a completion that starts the next tween may take this very slot.
        Action? onKill = KillCallback;
        Recycle();
        Engine.Run(onComplete);
        Engine.Run(onKill);
    }

    protected virtual void ReleaseChildren()
    {
    }

    protected abstract void ReturnToPool();

    /// <summary>Back to the defaults of a new tween, dropping every reference the slot held.</summary>
    protected virtual void Clear()
    {
        Parent = null;
        Target = null;
        Delay = 0f;
        Duration = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Unscaled = false;
        AutoKill = true;
        Paused = false;
        Started = false;
        Completed = false;
        Position = 0f;
        StartCallback = null;
        UpdateCallback = null;
        CompleteCallback = null;
        KillCallback = null;
    }

    private void Recycle()
    {
        Alive = false;
        Generation++;
        Stamp++;
        ReleaseChildren();
        Clear();
        ReturnToPool();
    }
}
