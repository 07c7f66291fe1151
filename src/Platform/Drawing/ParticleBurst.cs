using System.Numerics;

namespace Driftholm.Platform.Drawing;

/// <summary>
/// A burst of simple particles thrown out from the object when played: each flies in a random direction, falls
/// with <see cref="Gravity"/>, shrinks and fades over its life. Simulated on scaled time; looping bursts again
/// once the last particle is gone.
/// </summary>
public sealed class ParticleBurst : Drawable
{
    private Particle[] _particles = [];
    private int _alive;
    private bool _playing;

    /// <summary>Particles per burst; room for them is made when it is set, not when the burst plays.</summary>
    public int Count
    {
        get => _count;
        set
        {
            _count = value;
            Reserve(value);
        }
    }

    private int _count = 12;

    /// <summary>Seconds a particle lives at most; each gets between 70 and 100 per cent of it.</summary>
    public float Lifetime { get; set; } = 0.8f;

    /// <summary>World units per second at the start; each gets between half and all of it.</summary>
    public float Speed { get; set; } = 3f;

    /// <summary>Diameter in world units at birth.</summary>
    public float Size { get; set; } = 0.2f;

    public float Gravity { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Drawn for each particle; a soft dot when unset.</summary>
    public Sprite? Sprite { get; set; }

    public bool Loop { get; set; }

    public bool IsPlaying => _playing;

    public int AliveCount => _alive;

    public void Play()
    {
        _playing = true;
        Burst();
    }

    public void Stop()
    {
        _playing = false;
        _alive = 0;
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void Update()
    {
        if (!_playing) return;
        var dt = Runtime.Time.DeltaTime;
        for (var i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                _particles[i--] = _particles[--_alive];
                continue;
            }
            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
        }
        if (_alive > 0) return;
        if (Loop) Burst();
        else _playing = false;
    }

    protected internal override void Draw(DrawContext context)
    {
        if (_alive == 0) return;
        var region = ArtLibrary.Circle;
        if (Sprite is { } sprite)
        {
            region = sprite.ResolveRegion(context.Art);
            if (region < 0)
            {
                context.ReportMissing(sprite);
                return;
            }
        }
        var z = Transform.Position.Z;
        for (var i = 0; i < _alive; i++)
        {
            ref readonly var p = ref _particles[i];
            var left = 1f - p.Age / p.Life;
            var diameter = Size * (0.4f + 0.6f * left);
            var tint = Color with { A = Color.A * MathF.Min(1f, left * 2f) };
            context.AddPoint(region, new Vector3(p.Position, z), new Vector2(diameter), tint);
        }
    }

    private void Burst()
    {
        var count = Math.Max(0, Count);
        Reserve(count);
        var random = Runtime.Random;
        var origin = Transform.Position;
        for (var i = 0; i < count; i++)
        {
            var angle = random.Range(0f, MathF.Tau);
            var speed = Speed * random.Range(0.5f, 1f);
            _particles[i] = new Particle
            {
                Position = new Vector2(origin.X, origin.Y),
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Life = MathF.Max(1e-3f, Lifetime * random.Range(0.7f, 1f)),
            };
        }
        _alive = count;
    }

    private void Reserve(int count)
    {
        if (_particles.Length < count) _particles = new Particle[count];
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
    }
}
