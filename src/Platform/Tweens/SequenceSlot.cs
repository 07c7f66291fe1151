namespace Driftholm.Platform.Tweens;

/// <summary>
/// The pooled state of one sequence: its steps sorted by start time, and the loop being played. The steps are
/// driven in time order, so a step that starts when another ends reads that one's end value as its start.
/// </summary>
internal sealed class SequenceSlot : Timeline
{
    private SequenceItem[] _items = new SequenceItem[8];
    private int _count;
    private float _lastTweenStart;
    private int _loop;
    private float _loopTime;

    internal SequenceSlot(TweenEngine engine)
        : base(engine)
    {
    }

    internal override float Elapsed => _loop * Duration + _loopTime;

    private bool Forward => LoopType == LoopType.Restart || _loop % 2 == 0;

    internal void Append(TweenSlot tween) => Insert(Duration, tween);

    internal void Join(TweenSlot tween) => Insert(_lastTweenStart, tween);

    internal void Insert(float at, TweenSlot tween)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(at);
        EnsureBuilding();
        if (tween.Parent is not null)
        {
            throw new InvalidOperationException("The tween already belongs to a sequence.");
        }

        if (tween.Started || tween.Position > 0f)
        {
            throw new InvalidOperationException("A tween that has started cannot be added to a sequence.");
        }

        if (tween.Loops < 0)
        {
            throw new InvalidOperationException("A tween with endless loops cannot be added to a sequence: it would never end.");
        }

        if (tween.SpeedBased)
        {
            throw new InvalidOperationException("A speed-based tween cannot be added to a sequence: its length is known only when it starts.");
        }

        tween.Parent = this;
        _lastTweenStart = at;
        Add(new SequenceItem { Start = at, Tween = tween, Generation = tween.Generation });
        Duration = MathF.Max(Duration, at + tween.TotalLength);
    }

    internal void AppendCallback(Action callback) => InsertCallback(Duration, callback);

    internal void InsertCallback(float at, Action callback)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(at);
        ArgumentNullException.ThrowIfNull(callback);
        EnsureBuilding();
        Add(new SequenceItem { Start = at, Callback = callback });
        Duration = MathF.Max(Duration, at);
    }

    internal void AppendInterval(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        EnsureBuilding();
        Duration += seconds;
    }

    internal void PrependInterval(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        EnsureBuilding();
        for (int i = 0; i < _count; i++)
        {
            _items[i].Start += seconds;
        }

        _lastTweenStart += seconds;
        Duration += seconds;
    }

    internal override void CompleteNow()
    {
        if (Completed)
        {
            return;
        }

        int stamp = ++Stamp;
        bool forward = Forward;
        if (forward)
        {
            // Steps that never started complete without their start callback.
            for (int i = 0; i < _count; i++)
            {
                if (_items[i].Callback is { } callback)
                {
                    if (!_items[i].Fired)
                    {
                        _items[i].Fired = true;
                        Engine.Run(callback);
                    }
                }
                else
                {
                    _items[i].LiveTween?.CompleteNow();
                }

                if (stamp != Stamp)
                {
                    return;
                }
            }
        }

        bool endsAtStart = LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0;
        if (endsAtStart)
        {
            SeekTo(0f);
        }
        else if (!forward)
        {
            SeekTo(Duration);
        }

        _loop = Loops > 0 ? Loops - 1 : _loop;
        _loopTime = Duration;
        Engine.Run(UpdateCallback);
        if (stamp == Stamp)
        {
            Finish();
        }
    }

    internal override void Restart()
    {
        Stamp++;
        SeekTo(0f);
        ResetSteps();
        _loop = 0;
        _loopTime = 0f;
        Position = 0f;
        Started = false;
        Completed = false;
        Paused = false;
    }

    protected override void Step(float delta)
    {
        int stamp = Stamp;
        if (!Started)
        {
            Position += delta;
            if (Position < Delay)
            {
                return;
            }

            delta = Position - Delay;
            Position = Delay;
            Started = true;
            Engine.Run(StartCallback);
            if (stamp != Stamp)
            {
                return;
            }
        }

        _loopTime += delta;
        bool done = false;
        while (true)
        {
            if (_loopTime < Duration)
            {
                if (!PlayTo(_loopTime, stamp))
                {
                    return;
                }

                break;
            }

            if (!PlayTo(Duration, stamp))
            {
                return;
            }

            // An empty sequence has nothing to loop: it completes after one pass.
            if ((Loops > 0 && _loop >= Loops - 1) || Duration <= 0f)
            {
                _loopTime = Duration;
                done = true;
                break;
            }

            _loopTime -= Duration;
            _loop++;
            BeginLoop();
        }

        Engine.Run(UpdateCallback);
        if (stamp == Stamp && done)
        {
            Finish();
        }
    }

    protected override void ReleaseChildren()
    {
        for (int i = 0; i < _count; i++)
        {
            _items[i].LiveTween?.Release();
        }
    }

    protected override void ReturnToPool() => Engine.SequencePool.Return(this);

    protected override void Clear()
    {
        base.Clear();
        Array.Clear(_items, 0, _count);
        _count = 0;
        _lastTweenStart = 0f;
        _loop = 0;
        _loopTime = 0f;
    }

    private void EnsureBuilding()
    {
        if (Started || Completed)
        {
            throw new InvalidOperationException("A sequence can only be built before it starts.");
        }
    }

    /// <summary>Keeps the steps sorted by start; steps at the same time stay in the order they were added.</summary>
    private void Add(SequenceItem item)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        int index = _count;
        while (index > 0 && _items[index - 1].Start > item.Start)
        {
            _items[index] = _items[index - 1];
            index--;
        }

        _items[index] = item;
        _count++;
    }

    /// <summary>Plays the current loop up to <paramref name="time"/>; false when a callback changed this sequence.</summary>
    private bool PlayTo(float time, int stamp)
    {
        if (!Forward)
        {
            // Backward passes of a yoyo only show the values: callbacks run on forward passes.
            SeekTo(Duration - time);
            return true;
        }

        for (int i = 0; i < _count; i++)
        {
            SequenceItem item = _items[i];
            if (item.Start > time)
            {
                break;
            }

            if (item.Callback is not null)
            {
                if (!item.Fired)
                {
                    _items[i].Fired = true;
                    Engine.Run(item.Callback);
                }
            }
            else if (item.LiveTween is { Completed: false } tween)
            {
                tween.MoveTo(MathF.Min(time - item.Start, tween.TotalLength));
            }

            if (stamp != Stamp)
            {
                return false;
            }
        }

        return true;
    }

    private void BeginLoop()
    {
        if (LoopType == LoopType.Restart)
        {
            SeekTo(0f);
            ResetSteps();
        }
        else if (_loop % 2 == 0)
        {
            // Back at the start after a backward pass: the next forward pass runs the steps' callbacks again.
            ResetSteps();
        }
    }

    /// <summary>
    /// Shows the values at <paramref name="time"/> without callbacks. Steps not reached yet are rewound latest
    /// first, then the reached ones are set in time order, so on a shared target the step playing at that time
    /// writes last.
    /// </summary>
    private void SeekTo(float time)
    {
        for (int i = _count - 1; i >= 0 && _items[i].Start > time; i--)
        {
            _items[i].LiveTween?.Seek(0f);
        }

        for (int i = 0; i < _count && _items[i].Start <= time; i++)
        {
            if (_items[i].LiveTween is { } tween)
            {
                tween.Seek(MathF.Min(time - _items[i].Start, tween.TotalLength));
            }
        }
    }

    private void ResetSteps()
    {
        for (int i = 0; i < _count; i++)
        {
            _items[i].Fired = false;
            _items[i].LiveTween?.ResetPlayback();
        }
    }
}
