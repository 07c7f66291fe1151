/*
 * Checks how agents walk on flat areas: path length, stopping, off-area targets, recovery after
 * being moved, avoidance and the choice of surface. Each test builds its areas and agents in a
 * fresh NavigationWorld and advances it with Step, one frame at a time or many at once. Positions
 * are compared in x and y, since walking happens in that plane and z is only carried along. The
 * open area spans -5 to 5 on both axes; the wall layout adds a block from x = -0.5 to 0.5 reaching
 * up to y = 3.
 */
using System.Numerics;
using Driftholm.Platform.Navigation;

namespace Driftholm.Platform.Tests.Navigation;

public class NavMeshAgentTests
{
    private readonly NavigationWorld _world = new();

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// The lengths follow from the corners. Open: the root of 8² + 7² is 10.6301. Wall: from (-3,
    /// -3) to the corner (-0.5, 3) is 2.5 by 6, so 6.5; then 1 across the top and 6.5 down. Ell:
    /// (1, 1) to (8, 2) and (8, 2) to (9, 9) are each the root of 50, together 14.1421.
    /// </summary>
    [Theory]
    [InlineData("open", -4f, 0f, 4f, 0f, 8f)]
    [InlineData("open", -4f, -4f, 4f, 3f, 10.6301f)]
    // Over the top of the wall: two legs of 6.5 and the wall's width.
    [InlineData("wall", -3f, -3f, 3f, -3f, 14f)]
    // Round the inner corner of the ell, (8, 2).
    [InlineData("ell", 1f, 1f, 9f, 9f, 14.1421f)]
    public void An_agent_walks_the_shortest_way_on_the_area_and_its_remaining_distance_only_falls(string layout, float sx, float sy, float dx, float dy, float length)
    {
        var surface = _world.Area(layout);
        var agent = _world.Agent(new Vector2(sx, sy));
        agent.Speed = 5f;
        agent.Acceleration = 20f;
        var destination = new Vector3(dx, dy, 0f);

        Assert.True(agent.SetDestination(destination));
        // The path is ready as soon as SetDestination returns; no step is needed before its length
        // can be read.
        Assert.True(agent.HasPath);
        Assert.False(agent.PathPending);
        Assert.Equal(length, agent.RemainingDistance, 3);

        var walked = 0f;
        var previous = Flat(agent.Transform.Position);
        var remaining = agent.RemainingDistance;
        // The frame limit ends the loop for an agent that gets stuck, and the checks after it then
        // fail.
        for (var frame = 0; frame < 400 && agent.RemainingDistance > 0f; frame++)
        {
            _world.Step();
            var position = Flat(agent.Transform.Position);
            Assert.True(surface.Contains(position), $"Left the area at {position}.");
            // The small allowance covers rounding only; a real detour would exceed it.
            Assert.True(agent.RemainingDistance <= remaining + 1e-4f, $"Remaining distance rose to {agent.RemainingDistance} from {remaining}.");
            walked += Vector2.Distance(previous, position);
            previous = position;
            remaining = agent.RemainingDistance;
        }

        Assert.Equal(0f, agent.RemainingDistance, 4);
        Assert.Equal(new Vector2(dx, dy), previous);
        // Frame steps cut across corners a little, never more.
        Assert.InRange(walked, length - 0.05f, length + 1e-3f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void An_agent_stops_at_its_stopping_distance(float stoppingDistance)
    {
        _world.Area("wall");
        var agent = _world.Agent(new Vector2(-3f, -3f));
        agent.StoppingDistance = stoppingDistance;
        agent.SetDestination(new Vector3(3f, -3f, 0f));

        _world.Step(600);

        // The remaining distance is measured along the path, and the agent comes to rest with
        // exactly the stopping distance left. It keeps its path, which the second half of the test
        // relies on.
        Assert.Equal(stoppingDistance, agent.RemainingDistance, 3);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);
        if (stoppingDistance < 1f) Assert.Equal(stoppingDistance, Vector2.Distance(Flat(agent.Transform.Position), new Vector2(3f, -3f)), 3);

        // Moved away after arriving, it walks back.
        agent.Transform.Position += new Vector3(-1f, 2f, 0f);
        // No new destination is set: the kept path alone makes the agent walk again, once it is
        // farther away than its stopping distance.
        _world.Step(300);
        Assert.Equal(stoppingDistance, agent.RemainingDistance, 3);
    }

    /// <summary>
    /// Off the open area each coordinate is clamped to the edge: (20, 1) becomes (5, 1) and (-8,
    /// -9) becomes (-5, -5). Inside the wall, x = 0.2 is 0.3 from the right face and 0.7 from the
    /// left, so the target moves to 0.5.
    /// </summary>
    [Theory]
    [InlineData("open", 20f, 1f, 5f, 1f)]
    [InlineData("open", -8f, -9f, -5f, -5f)]
    // Inside the wall: its nearer face.
    [InlineData("wall", 0.2f, 0f, 0.5f, 0f)]
    public void A_destination_off_the_area_moves_to_the_nearest_walkable_point(string layout, float dx, float dy, float ex, float ey)
    {
        _world.Area(layout);
        var agent = _world.Agent(new Vector2(-1f, -4f));
        agent.SetDestination(new Vector3(dx, dy, 2f));

        // Only x and y are corrected; the requested z of 2 stays in Destination.
        Assert.Equal(new Vector3(ex, ey, 2f), agent.Destination);
        _world.Step(400);
        Assert.Equal(new Vector2(ex, ey), Flat(agent.Transform.Position));
    }

    [Fact]
    public void An_agent_speeds_up_keeps_its_z_holds_when_stopped_and_drops_its_path_on_reset()
    {
        _world.Area("open");
        var agent = _world.Agent(new Vector2(-4f, 0f), z: 0.7f);
        agent.Speed = 3f;
        agent.Acceleration = 6f;
        agent.SetDestination(new Vector3(4f, 0f, 0f));

        _world.Step();
        // Starting from rest, one frame adds acceleration times frame time. Speed 3 is reached
        // after 3 / 6 = 0.5 of simulated time, and further steps must not exceed it.
        Assert.Equal(6f * NavigationWorld.Frame, agent.Velocity.X, 4);
        _world.Step(60);
        Assert.Equal(3f, agent.Velocity.Length(), 4);
        Assert.Equal(0.7f, agent.Transform.Position.Z);

        // Stopping takes effect at once, with no coasting from full speed, and leaves the path in
        // place.
        agent.IsStopped = true;
        var held = agent.Transform.Position;
        _world.Step(10);
        Assert.Equal(held, agent.Transform.Position);
        Assert.True(agent.HasPath);

        // Released before the reset, so that standing still afterwards is due to the missing path
        // and not to IsStopped.
        agent.IsStopped = false;
        agent.ResetPath();
        _world.Step(10);
        Assert.Equal(held, agent.Transform.Position);
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);

        // Put off the area from outside, it steps back onto the nearest walkable point.
        agent.Transform.Position = new Vector3(9f, 1f, 0.7f);
        // One step is enough, and no path is needed: (9, 1) snaps to the edge at (5, 1) with z
        // kept.
        _world.Step();
        Assert.Equal(new Vector3(5f, 1f, 0.7f), agent.Transform.Position);
    }

    /// <summary>
    /// In each case a straight line to the old target leaves the area. From (0.6, -4.5) to the
    /// corner (-0.5, 3) it enters the wall at x = 0.5. From (7.6, 1.95) to (9, 9) it leaves the
    /// bottom strip at y = 2 with x still near 7.6, short of the corner at x = 8.
    /// </summary>
    [Theory]
    // Moved to the right of the wall's foot while heading for its top-left corner.
    [InlineData("wall", -3f, -3f, 3f, -3f, 1, 0.6f, -4.5f)]
    // Past the ell's inner corner, moved back round it into the bottom strip.
    [InlineData("ell", 1f, 1f, 9f, 9f, 50, 7.6f, 1.95f)]
    // The same after arriving: it heads for the end again, round the corner.
    [InlineData("ell", 1f, 1f, 9f, 9f, 120, 7.6f, 1.95f)]
    public void An_agent_moved_where_its_next_corner_is_out_of_sight_walks_round_never_across(string layout, float sx, float sy, float dx, float dy, int frames, float mx, float my)
    {
        var surface = _world.Area(layout);
        var agent = _world.Agent(new Vector2(sx, sy));
        agent.Speed = 10f;
        // Zero does not pin the agent down: it still walks, as its arrival at the end shows.
        agent.Acceleration = 0f;
        agent.SetDestination(new Vector3(dx, dy, 0f));
        _world.Step(frames);

        agent.Transform.Position = new Vector3(mx, my, 0f);
        for (var frame = 0; frame < 300; frame++)
        {
            _world.Step();
            var position = Flat(agent.Transform.Position);
            Assert.True(surface.Contains(position), $"Left the area at {position}, {frame} frames after the move.");
        }

        Assert.Equal(new Vector2(dx, dy), Flat(agent.Transform.Position));
    }

    /// <summary>
    /// The lower number is the more important: with 10 against 50 the first agent holds its place
    /// and the other moves. Equal numbers make both move.
    /// </summary>
    [Theory]
    [InlineData(10, 50, false, true)]
    [InlineData(50, 50, true, true)]
    [InlineData(50, 10, true, false)]
    public void Overlapping_agents_step_aside_for_the_more_important_without_leaving_the_area(int priorityA, int priorityB, bool aMoves, bool bMoves)
    {
        var surface = _world.Area("open");
        // Against the right edge, so that a push outwards has to stop at the edge.
        var a = _world.Agent(new Vector2(4.9f, 0f), name: "A");
        var b = _world.Agent(new Vector2(4.8f, 0.05f), name: "B");
        a.AvoidancePriority = priorityA;
        b.AvoidancePriority = priorityB;
        // Start positions are read after this step, so what it does is not counted as movement. No
        // destination is set, so any later movement comes from avoidance alone.
        _world.Step();
        var (startA, startB) = (Flat(a.Transform.Position), Flat(b.Transform.Position));

        _world.Step(60);

        var (endA, endB) = (Flat(a.Transform.Position), Flat(b.Transform.Position));
        Assert.Equal(aMoves, Vector2.Distance(startA, endA) > 0.05f);
        Assert.Equal(bMoves, Vector2.Distance(startB, endB) > 0.05f);
        Assert.True(surface.Contains(endA) && surface.Contains(endB));
        // They began about 0.11 apart, the root of 0.1² + 0.05².
        Assert.True(Vector2.Distance(endA, endB) > 0.9f, $"Still overlapping: {endA} {endB}.");
    }

    [Fact]
    public void An_agent_walks_on_the_active_surface_under_it_and_without_one_goes_nowhere()
    {
        var near = _world.Area("open");
        var far = _world.Area("open", new Vector3(100f, 0f, 0f));
        var agent = _world.Agent(new Vector2(101f, 0f));

        // The agent at x = 101 stands on the far area, which spans 95 to 105, so a target at 90 is
        // clamped to 95 there and not to the near area's edge.
        Assert.True(agent.SetDestination(new Vector3(90f, 0f, 0f)));
        Assert.Same(far, agent.Surface);
        Assert.Equal(new Vector3(95f, 0f, 0f), agent.Destination);

        far.GameObject.SetActive(false);
        near.GameObject.SetActive(false);
        // With both areas inactive there is nothing to walk on, and the call answers false instead
        // of throwing.
        Assert.False(agent.SetDestination(new Vector3(90f, 0f, 0f)));

        near.GameObject.SetActive(true);
        // Warp looks for a surface again and lands on its nearest point: (30, 2) becomes (5, 2) on
        // the near area, with the given z. No path is left afterwards.
        Assert.True(agent.Warp(new Vector3(30f, 2f, 0.5f)));
        Assert.Same(near, agent.Surface);
        Assert.Equal(new Vector3(5f, 2f, 0.5f), agent.Transform.Position);
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void An_agent_placed_on_another_surface_walks_there_from_then_on()
    {
        var near = _world.Area("open");
        var far = _world.Area("open", new Vector3(100f, 0f, 0f));
        var agent = _world.Agent(new Vector2(-2f, 0f));
        agent.SetDestination(new Vector3(4f, 0f, 0f));
        _world.Step(10);
        Assert.Same(near, agent.Surface);

        // Back to a pool and out again on the other area, as a recycled walker is: its next walk is over there.
        agent.GameObject.SetActive(false);
        agent.Transform.Position = new Vector3(98f, -3f, 0f);
        agent.GameObject.SetActive(true);
        Assert.True(agent.SetDestination(new Vector3(103f, 3f, 0f)));
        // The surface is chosen from where the agent stands now, not from the one it walked on
        // before.
        Assert.Same(far, agent.Surface);
        _world.Step(300);
        Assert.Equal(new Vector2(103f, 3f), Flat(agent.Transform.Position));

        // Moved across in the middle of a walk: the walk goes on there, to the same target.
        agent.SetDestination(new Vector3(-3f, 3f, 0f));
        _world.Step(5);
        // The destination is not set again. Ending at (-3, 3) shows that the requested point was
        // kept: the clamped (95, 3) would have led to (5, 3) on this area.
        agent.Transform.Position = new Vector3(2f, -3f, 0f);
        _world.Step(300);
        Assert.Same(near, agent.Surface);
        Assert.Equal(new Vector2(-3f, 3f), Flat(agent.Transform.Position));
    }
}
