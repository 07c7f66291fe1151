using System.Numerics;

namespace Driftholm.Platform.Navigation;

/// <summary>
/// The agents of one surface and their separation. Positions are taken once per frame, sorted along x, so that
/// every agent of the frame steps aside from the same picture, whatever order their updates run in.
/// </summary>
internal sealed class AgentCrowd
{
    /// <summary>Share of an overlap resolved per second; the rest is left for the following frames.</summary>
    private const float SeparationRate = 8f;

    private readonly List<NavMeshAgent> _members = new();
    private NavMeshAgent[] _agents = new NavMeshAgent[16];
    private Vector2[] _positions = new Vector2[16];
    private float[] _keys = new float[16];
    private int[] _order = new int[16];
    private int[] _rank = new int[16];
    private int _count;
    private float _widest;
    private long _frame = -1;

    public int Count => _members.Count;

    public void Add(NavMeshAgent agent)
    {
        if (agent.Crowd == this) return;
        agent.Crowd?.Remove(agent);
        _members.Add(agent);
        agent.Crowd = this;
    }

    public void Remove(NavMeshAgent agent)
    {
        if (agent.Crowd != this) return;
        _members.Remove(agent);
        agent.Crowd = null;
    }

    public void RemoveLast() => Remove(_members[^1]);

    /// <summary>
    /// How far <paramref name="agent"/> steps aside this frame: from every agent it overlaps, its full share when the
    /// other is more important (lower priority value), half at equal priority, none when the other gives way.
    /// </summary>
    public Vector2 Separation(NavMeshAgent agent, long frame, float deltaTime)
    {
        if (_frame != frame) Snapshot(frame);
        var slot = agent.CrowdSlot;
        if (agent.CrowdFrame != frame || slot >= _count || _agents[slot] != agent || deltaTime <= 0f) return Vector2.Zero;
        var position = _positions[slot];
        var reach = agent.Radius + _widest;
        var push = Vector2.Zero;
        var rank = _rank[slot];
        for (var k = rank - 1; k >= 0 && position.X - _keys[k] <= reach; k--) push += Push(agent, slot, _order[k]);
        for (var k = rank + 1; k < _count && _keys[k] - position.X <= reach; k++) push += Push(agent, slot, _order[k]);
        return push * MathF.Min(1f, deltaTime * SeparationRate);
    }

    private Vector2 Push(NavMeshAgent agent, int slot, int otherSlot)
    {
        var other = _agents[otherSlot];
        if (other.Crowd != this) return Vector2.Zero;
        var share = other.AvoidancePriority < agent.AvoidancePriority ? 1f : other.AvoidancePriority == agent.AvoidancePriority ? 0.5f : 0f;
        if (share == 0f) return Vector2.Zero;
        var away = _positions[slot] - _positions[otherSlot];
        var reach = agent.Radius + other.Radius;
        var distanceSquared = away.LengthSquared();
        if (distanceSquared >= reach * reach) return Vector2.Zero;
        var distance = MathF.Sqrt(distanceSquared);
        // Two agents on one spot part along x, each to its own side.
        var direction = distance > 1e-5f ? away / distance : new Vector2(slot < otherSlot ? -1f : 1f, 0f);
        return direction * ((reach - distance) * share);
    }

    private void Snapshot(long frame)
    {
        _frame = frame;
        _count = _members.Count;
        if (_agents.Length < _count)
        {
            var size = Math.Max(_count, _agents.Length * 2);
            _agents = new NavMeshAgent[size];
            _positions = new Vector2[size];
            _keys = new float[size];
            _order = new int[size];
            _rank = new int[size];
        }
        _widest = 0f;
        for (var i = 0; i < _count; i++)
        {
            var agent = _members[i];
            var position = agent.Transform.Position;
            _agents[i] = agent;
            _positions[i] = new Vector2(position.X, position.Y);
            _keys[i] = position.X;
            _order[i] = i;
            _widest = MathF.Max(_widest, agent.Radius);
            agent.CrowdFrame = frame;
            agent.CrowdSlot = i;
        }
        Array.Sort(_keys, _order, 0, _count);
        for (var k = 0; k < _count; k++) _rank[_order[k]] = k;
    }
}
