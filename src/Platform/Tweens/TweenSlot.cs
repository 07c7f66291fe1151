using System.Numerics;

namespace Driftholm.Platform.Tweens;

/// <summary>The pooled state of one tween. Every value kind is held as a Vector4 so one slot type serves them all.</summary>
internal sealed class TweenSlot : Timeline
{
    internal TweenKind Kind;
    internal Ease Ease = Ease.OutQuad;
    internal bool SpeedBased;
    internal bool Relative;

    /// <summary>Whether the start value was read; it is read once, when the delay has passed.</summary>
    internal bool Prepared;

    private Delegate? _getter;
    private Delegate? _setter;

    // With an owner the accessors are static and take it, so a tween of an object's property needs no closure.
    private object? _owner;
    private Vector4 _given;
    private Vector4 _from;
    private Vector4 _to;
    private float _jumpPower;
    private int _jumpCount;
    private bool _keepZ;
    private CatmullRomPath? _path;
    private Vector3[] _shake = [];
    private int _shakePoints;

    internal TweenSlot(TweenEngine engine)
        : base(engine)
    {
    }

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    internal float TotalLength => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    internal override float Elapsed => Math.Clamp(Position - Delay, 0f, TotalLength - Delay);

    internal void SetValue(TweenKind kind, Delegate? getter, Delegate? setter, Vector4 end, float duration, object? owner = null)
    {
        Kind = kind;
        _getter = getter;
        _setter = setter;
        _owner = owner;
        _given = end;
        Duration = duration;
    }

    internal void SetJump(float power, int count)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        _jumpPower = power;
        _jumpCount = count;
    }

    internal void SetPath(ReadOnlySpan<Vector3> waypoints, int subdivisions, bool keepZ)
    {
        _path ??= new CatmullRomPath();
        _path.SetWaypoints(waypoints, subdivisions);
        _keepZ = keepZ;
    }

    /// <summary>
    /// Draws the shake's offsets now, from the engine's random, so a shake is fixed when created: each
    /// offset swings roughly opposite to the one before, deviating by up to <paramref name="randomness"/> degrees.
    /// </summary>
    internal void SetShake(float strength, int vibrato, float randomness, bool fadeOut)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(vibrato, 1);
        int segments = Math.Max(2, (int)MathF.Round(vibrato * Duration));
        _shakePoints = segments + 1;
        if (_shake.Length < _shakePoints)
        {
            _shake = new Vector3[_shakePoints];
        }

        RandomSource random = Engine.Random;
        float angle = random.Range(0f, 360f);
        _shake[0] = Vector3.Zero;
        for (int i = 1; i < segments; i++)
        {
            float size = fadeOut ? strength * (1f - (float)i / segments) : strength;
            float radians = angle * MathF.PI / 180f;
            _shake[i] = new Vector3(MathF.Cos(radians) * size, MathF.Sin(radians) * size, 0f);
            angle += 180f + random.Range(-randomness, randomness);
        }

        _shake[segments] = Vector3.Zero;
    }

    /// <summary>Moves to <paramref name="position"/> seconds on its own timeline, running callbacks on the way.</summary>
    internal void MoveTo(float position)
    {
        int stamp = Stamp;
        Position = position;
        if (position < Delay)
        {
            return;
        }

        if (!Prepared)
        {
            Prepare();
        }

        if (Loops < 0 && Duration > 0f && Position - Delay > 2f * Duration)
        {
            // Endless loops wrap by whole pairs of loops, which keeps the yoyo direction and float precision.
            Position = Delay + (Position - Delay) % (2f * Duration);
        }

        // The start callback runs when the delay has passed, on the update that starts the movement.
        if (!Started)
        {
            Started = true;
            Engine.Run(StartCallback);
            if (stamp != Stamp)
            {
                return;
            }
        }

        bool done = Position >= TotalLength;
        Render(done ? FinalProgress() : ProgressAt(Position - Delay));
        Engine.Run(UpdateCallback);
        if (stamp != Stamp)
        {
            return;
        }

        if (done)
        {
            Finish();
        }
    }

    /// <summary>Shows the value at <paramref name="position"/> without running callbacks: a sequence rewinding.</summary>
    internal void Seek(float position)
    {
        Position = position;
        if (Prepared)
        {
            Render(position < Delay ? 0f : ProgressAt(position - Delay));
        }
    }

    internal override void CompleteNow()
    {
        if (Completed)
        {
            return;
        }

        int stamp = ++Stamp;
        if (!Prepared)
        {
            Prepare();
        }

        Position = Loops < 0 ? Delay + Duration : TotalLength;
        Render(FinalProgress());
        Engine.Run(UpdateCallback);
        if (stamp == Stamp)
        {
            Finish();
        }
    }

    internal override void Restart()
    {
        Stamp++;
        ResetPlayback();
        Paused = false;
        if (Prepared)
        {
            Render(0f);
        }
    }

    /// <summary>Rewinds the flags so the start and the completion run again; the start value read stays.</summary>
    internal void ResetPlayback()
    {
        Position = 0f;
        Started = false;
        Completed = false;
    }

    protected override void Step(float delta) => MoveTo(Position + delta);

    protected override void ReturnToPool() => Engine.TweenPool.Return(this);

    protected override void Clear()
    {
        base.Clear();
        Kind = TweenKind.Call;
        Ease = Ease.OutQuad;
        SpeedBased = false;
        Relative = false;
        Prepared = false;
        _getter = null;
        _setter = null;
        _owner = null;
    }

    private void Prepare()
    {
        _from = Read();
        _to = Relative && Kind is not (TweenKind.Path or TweenKind.Shake) ? _from + _given : _given;
        if (Kind == TweenKind.Path)
        {
            _path!.Measure(AsVector3(_from));
        }

        if (SpeedBased && Kind is not (TweenKind.Call or TweenKind.Shake))
        {
            float distance = Kind == TweenKind.Path ? _path!.Length : Vector4.Distance(_from, _to);
            Duration = Duration > 0f ? distance / Duration : 0f;
        }

        Prepared = true;
    }

    /// <summary>Progress within the current loop, mirrored on the backward loops of a yoyo.</summary>
    private float ProgressAt(float local)
    {
        if (Duration <= 0f || (Loops > 0 && local >= Duration * Loops))
        {
            return FinalProgress();
        }

        float loops = local / Duration;
        int loop = (int)loops;
        float fraction = loops - loop;
        return LoopType == LoopType.Yoyo && loop % 2 == 1 ? 1f - fraction : fraction;
    }

    /// <summary>An even number of yoyo loops ends where it began; endless loops complete at the end of a forward loop.</summary>
    private float FinalProgress() => LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0 ? 0f : 1f;

    private void Render(float progress)
    {
        if (Kind == TweenKind.Call)
        {
            return;
        }

        float eased = EaseFunctions.Evaluate(Ease, progress);
        Vector4 value = Kind switch
        {
            TweenKind.Jump => JumpAt(eased),
            TweenKind.Path => PathAt(eased),
            TweenKind.Shake => _from + ShakeAt(eased),
            _ => _from * (1f - eased) + _to * eased,
        };
        Write(value);
    }

    private Vector4 JumpAt(float eased)
    {
        Vector4 value = _from * (1f - eased) + _to * eased;
        float hop = eased * _jumpCount;
        hop -= MathF.Floor(hop);
        value.Y += _jumpPower * 4f * hop * (1f - hop);
        return value;
    }

    private Vector4 PathAt(float eased)
    {
        Vector3 point = _path!.Evaluate(eased);
        if (_keepZ)
        {
            point.Z = _from.Z;
        }

        return new Vector4(point, 0f);
    }

    private Vector4 ShakeAt(float eased)
    {
        int segments = _shakePoints - 1;
        float along = eased * segments;
        int index = Math.Min((int)along, segments - 1);
        return new Vector4(Vector3.Lerp(_shake[index], _shake[index + 1], along - index), 0f);
    }

    private Vector4 Read() => Kind switch
    {
        TweenKind.Call => Vector4.Zero,
        _ when _owner is not null => ((Func<object, Vector4>)_getter!)(_owner),
        TweenKind.Float => new Vector4(((Func<float>)_getter!)(), 0f, 0f, 0f),
        TweenKind.Vector2 => new Vector4(((Func<Vector2>)_getter!)(), 0f, 0f),
        TweenKind.Color => FromColor(((Func<Color>)_getter!)()),
        _ => new Vector4(((Func<Vector3>)_getter!)(), 0f),
    };

    private void Write(Vector4 value)
    {
        if (_owner is not null)
        {
            ((Action<object, Vector4>)_setter!)(_owner, value);
            return;
        }

        switch (Kind)
        {
            case TweenKind.Float:
                ((Action<float>)_setter!)(value.X);
                break;
            case TweenKind.Vector2:
                ((Action<Vector2>)_setter!)(new Vector2(value.X, value.Y));
                break;
            case TweenKind.Color:
                ((Action<Color>)_setter!)(new Color(value.X, value.Y, value.Z, value.W));
                break;
            default:
                ((Action<Vector3>)_setter!)(AsVector3(value));
                break;
        }
    }

    private static Vector3 AsVector3(Vector4 value) => new(value.X, value.Y, value.Z);

    internal static Vector4 FromColor(Color color) => new(color.R, color.G, color.B, color.A);
}
