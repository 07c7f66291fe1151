using System.Numerics;
using Driftholm.Platform.Physics;

namespace Driftholm.Platform.Navigation;

/// <summary>
/// Walks its object over the active <see cref="NavMeshSurface2D"/> under it, in the frame update and in scaled time:
/// straight where the way is clear, otherwise over the area's corners. It speeds up and brakes with
/// <see cref="Acceleration"/> and stops within <see cref="StoppingDistance"/> of the destination; a destination off
/// the area is moved to the nearest walkable point, and an agent put off the area steps onto its nearest point.
/// It moves x and y only: z and rotation stay as they are.
/// An agent placed from outside (a spawn from a pool, say) onto another surface's area walks on that one from then on.
/// Overlapping agents of one surface step aside: the one with the higher <see cref="AvoidancePriority"/> value gives
/// way, equals share; nobody is pushed off the area. The path stays until <see cref="ResetPath"/>, a new destination,
/// <see cref="Warp"/> or disabling; arriving only stops the walk.
/// </summary>
public sealed class NavMeshAgent : Component
{
    private const float MovedTolerance = 1e-4f;
    /// <summary>How often an agent without a surface looks for one by itself.</summary>
    private const float SearchInterval = 0.5f;

    private readonly List<Vector2> _corners = new();
    private float[] _remainingAfter = new float[8];
    private List<NavMeshSurface2D>? _candidates;
    private NavMeshSurface2D? _surface;
    private float _searchTimer;
    private int _next;
    private Vector2 _goal;
    private Vector2 _target;
    private float _goalZ;
    private float _currentSpeed;
    private Vector2 _lastWritten;
    private bool _written;
    private bool _offCourse;

    public float Speed { get; set; } = 3.5f;

    /// <summary>Units per second squared, both speeding up and braking; 0 or less changes speed at once.</summary>
    public float Acceleration { get; set; } = 8f;

    public float StoppingDistance { get; set; }

    /// <summary>Radius for separation from other agents.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Lower values are more important: others step aside for them.</summary>
    public int AvoidancePriority { get; set; } = 50;

    /// <summary>Holds the walk along the path without dropping it; separation still applies.</summary>
    public bool IsStopped { get; set; }

    public bool HasPath { get; private set; }

    /// <summary>Paths are computed at once, so one is never pending.</summary>
    public bool PathPending => false;

    /// <summary>Length of the rest of the path, or 0 without one.</summary>
    public float RemainingDistance { get; private set; }

    public Vector3 Velocity { get; private set; }

    /// <summary>The destination as moved onto the area.</summary>
    public Vector3 Destination
    {
        get => new(_goal, _goalZ);
        set => SetDestination(value);
    }

    /// <summary>The surface walked on; found by position when not set, and again when it is disabled.</summary>
    public NavMeshSurface2D? Surface
    {
        get => _surface;
        set
        {
            if (_surface == value) return;
            _surface?.Crowd.Remove(this);
            _surface = value;
            _searchTimer = 0f;
            if (value is not null && IsActiveAndEnabled) value.Crowd.Add(this);
        }
    }

    internal AgentCrowd? Crowd { get; set; }

    internal long CrowdFrame { get; set; } = -1;

    internal int CrowdSlot { get; set; }

    /// <summary>Plans the way from where the agent stands; false when there is no surface to walk on.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled) return false;
        _searchTimer = 0f;
        var surface = ResolveSurface();
        if (surface is null) return false;
        _target = new Vector2(target.X, target.Y);
        var goal = surface.ClosestPoint(_target);
        _goalZ = target.Z;
        // Callers set the same destination every step; keep the walk rather than plan it again.
        if (HasPath && Vector2.DistanceSquared(goal, _goal) < MovedTolerance * MovedTolerance) return true;
        _goal = goal;
        Plan(surface, Position2D());
        return true;
    }

    public void ResetPath()
    {
        HasPath = false;
        _corners.Clear();
        _next = 0;
        _currentSpeed = 0f;
        RemainingDistance = 0f;
        Velocity = Vector3.Zero;
    }

    /// <summary>Puts the agent on the area at the point nearest to <paramref name="position"/> and drops its path.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        var point = new Vector2(position.X, position.Y);
        var surface = FindSurface(point);
        if (surface is null) return false;
        Surface = surface;
        Write(surface.ClosestPoint(point), position.Z);
        return true;
    }

    protected internal override void OnEnable()
    {
        _searchTimer = 0f;
        _written = false;
        if (_surface is { IsActiveAndEnabled: true }) _surface.Crowd.Add(this);
    }

    protected internal override void OnDisable()
    {
        _surface?.Crowd.Remove(this);
        ResetPath();
    }

    protected internal override void Update()
    {
        var surface = ResolveSurface();
        if (surface is null) return;
        var deltaTime = Runtime.Time.DeltaTime;
        var placed = Position2D();
        var position = placed;
        if (PlacedFromOutside(position))
        {
            // Placed or moved from outside (a spawn, a reset, a tween): stand on the area again.
            position = surface.ClosestPoint(position);
            _offCourse = true;
        }
        // A walk only ever follows legs in sight, so a push or a move is checked before the next step, not later.
        if (_offCourse && HasPath) KeepInSight(surface, position);
        if (HasPath && !IsStopped) Walk(ref position, deltaTime);
        else
        {
            _currentSpeed = 0f;
            Velocity = Vector3.Zero;
        }
        var push = surface.Crowd.Separation(this, Runtime.Time.FrameCount, deltaTime);
        if (push != Vector2.Zero)
        {
            position = surface.ClosestPoint(position + push);
            _offCourse = true;
        }
        if (HasPath) RemainingDistance = RemainingFrom(position);
        if (position != placed || !_written) Write(position, Transform.Position.Z);
    }

    private void Walk(ref Vector2 position, float deltaTime)
    {
        var remaining = RemainingFrom(position);
        var left = remaining - StoppingDistance;
        if (left <= 0f || deltaTime <= 0f)
        {
            _currentSpeed = 0f;
            Velocity = Vector3.Zero;
            return;
        }
        // Pushed away after arriving: head for the end again.
        if (_next >= _corners.Count) _next = _corners.Count - 1;
        var wanted = MathF.Max(0f, Speed);
        if (Acceleration > 0f)
        {
            wanted = MathF.Min(wanted, MathF.Sqrt(2f * Acceleration * left));
            var change = Acceleration * deltaTime;
            _currentSpeed = Math.Clamp(wanted, _currentSpeed - change, _currentSpeed + change);
        }
        else
        {
            _currentSpeed = wanted;
        }
        var travel = MathF.Min(_currentSpeed * deltaTime, left);
        var arrives = travel >= left;
        var heading = Vector2.Zero;
        while (travel > 0f && _next < _corners.Count)
        {
            var leg = _corners[_next] - position;
            var length = leg.Length();
            if (length > 0f) heading = leg / length;
            if (length <= travel)
            {
                position = _corners[_next++];
                travel -= length;
            }
            else
            {
                position += heading * travel;
                travel = 0f;
            }
        }
        if (arrives) _currentSpeed = 0f;
        Velocity = new Vector3(heading * _currentSpeed, 0f);
    }

    /// <summary>
    /// Plans again when a push or a move has taken the straight way to the corner it heads for off the area: the next
    /// corner, or the end when it was pushed away after arriving.
    /// </summary>
    private void KeepInSight(NavMeshSurface2D surface, Vector2 position)
    {
        _offCourse = false;
        if (_corners.Count == 0) return;
        var target = _corners[Math.Min(_next, _corners.Count - 1)];
        if (!surface.IsClear(position, target)) Plan(surface, position);
    }

    private void Plan(NavMeshSurface2D surface, Vector2 from)
    {
        surface.CalculatePath(from, _goal, _corners);
        var count = _corners.Count;
        if (_remainingAfter.Length < count) _remainingAfter = new float[Math.Max(count, _remainingAfter.Length * 2)];
        var total = 0f;
        _remainingAfter[count - 1] = 0f;
        for (var i = count - 2; i >= 0; i--)
        {
            total += Vector2.Distance(_corners[i], _corners[i + 1]);
            _remainingAfter[i] = total;
        }
        _next = count > 1 ? 1 : count;
        HasPath = true;
        _offCourse = false;
        RemainingDistance = RemainingFrom(from);
    }

    private float RemainingFrom(Vector2 position) =>
        _next < _corners.Count ? Vector2.Distance(position, _corners[_next]) + _remainingAfter[_next]
        : _corners.Count > 0 ? Vector2.Distance(position, _corners[^1]) : 0f;

    private NavMeshSurface2D? ResolveSurface()
    {
        if (_surface is { IsActiveAndEnabled: true })
        {
            if (Crowd is null) _surface.Crowd.Add(this);
            if (PlacedOffSurface(_surface)) MoveToSurfaceUnder();
            return _surface;
        }
        _searchTimer -= Runtime.Time.DeltaTime;
        if (_searchTimer > 0f) return null;
        var found = FindSurface(Position2D());
        Surface = found;
        _searchTimer = found is null ? SearchInterval : 0f;
        return found;
    }

    /// <summary>Where the agent stands is not where it last put itself: a spawn, a reset or a tween moved it.</summary>
    private bool PlacedFromOutside(Vector2 position) =>
        !_written || Vector2.DistanceSquared(position, _lastWritten) > MovedTolerance * MovedTolerance;

    // Only a placement from outside can take the agent off its surface: its own steps and pushes stay on it.
    private bool PlacedOffSurface(NavMeshSurface2D surface)
    {
        var position = Position2D();
        return PlacedFromOutside(position) && !surface.Contains(position);
    }

    /// <summary>Takes the surface that holds the agent's position (or is nearest to it); a walk under way goes on there, to the same target.</summary>
    private void MoveToSurfaceUnder()
    {
        var position = Position2D();
        var found = FindSurface(position);
        if (found is null || found == _surface) return;
        Surface = found;
        if (!HasPath) return;
        _goal = found.ClosestPoint(_target);
        Plan(found, found.ClosestPoint(position));
    }

    /// <summary>The active surface that holds the point, else the one nearest to it.</summary>
    private NavMeshSurface2D? FindSurface(Vector2 point)
    {
        _candidates ??= new List<NavMeshSurface2D>();
        SceneComponents.Collect(Runtime, _candidates);
        NavMeshSurface2D? best = null;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < _candidates.Count && bestDistance > 0f; i++)
        {
            var candidate = _candidates[i];
            if (candidate.PolygonCount == 0) continue;
            var distance = Vector2.DistanceSquared(point, candidate.ClosestPoint(point));
            if (distance < bestDistance)
            {
                best = candidate;
                bestDistance = distance;
            }
        }
        _candidates.Clear();
        return best;
    }

    private Vector2 Position2D()
    {
        var position = Transform.Position;
        return new Vector2(position.X, position.Y);
    }

    private void Write(Vector2 position, float z)
    {
        Transform.Position = new Vector3(position, z);
        _lastWritten = position;
        _written = true;
    }
}
