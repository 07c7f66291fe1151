/*
 * Guards the frame loop against garbage: a crowd of walking agents among colliders must run
 * without a single managed allocation. The test builds the crowd, lets it run to warm up, then
 * measures a second stretch. Pacer keeps each agent walking and counts its trigger contacts, which
 * prove that the crowd was really busy.
 */
using System.Numerics;
using Driftholm.Platform.Navigation;
using Driftholm.Platform.Physics;

namespace Driftholm.Platform.Tests.Navigation;

public class CrowdAllocationTests
{
    /// <summary>Walks back and forth between two points, setting its destination at every physics step as customers do.</summary>
    private sealed class Pacer : Component, ITriggerEnterHandler
    {
        public Vector3 A { get; set; }

        public Vector3 B { get; set; }

        public int Contacts { get; private set; }

        private bool _towardsB = true;

        protected internal override void FixedUpdate()
        {
            var agent = GetComponent<NavMeshAgent>()!;
            // Without a path the remaining distance is 0 as well, so HasPath keeps the first step
            // from turning the walker round.
            if (agent.HasPath && agent.RemainingDistance < 0.05f) _towardsB = !_towardsB;
            agent.SetDestination(_towardsB ? B : A);
        }

        public void OnTriggerEnter2D(Collider2D other) => Contacts++;
    }

    [Fact]
    public void A_frame_of_200_walking_agents_and_400_colliders_allocates_nothing()
    {
        var world = new NavigationWorld();
        using var physics = new PhysicsWorld(world.Runtime);
        world.Area("wall");
        var pacers = new List<Pacer>();
        for (var i = 0; i < 200; i++)
        {
            // Agents fill columns of 20: number 25 starts at x = -3.7, y = -2.25.
            var row = -4.5f + i % 20 * 0.45f;
            var agent = world.Agent(new Vector2(-4f + i / 20 * 0.3f, row));
            agent.Radius = 0.2f;
            agent.AvoidancePriority = 10 + i % 3 * 10;
            agent.GameObject.AddComponent(new CircleCollider2D { Radius = 0.2f, IsTrigger = true });
            // Across the wall, so that half the walks go over its top corners.
            pacers.Add(agent.GameObject.AddComponent(new Pacer { A = new Vector3(-4f, row, 0f), B = new Vector3(4f, -row, 0f) }));
            var post = new GameObject(world.Runtime, "Post");
            post.Transform.Position = new Vector3(-4.5f + i % 10, -4.5f + i / 10 * 0.5f, 0f);
            post.AddComponent(new BoxCollider2D { Size = new Vector2(0.3f, 0.3f) });
        }
        // Lets first-use allocations, such as growing buffers, happen before the measurement.
        world.Step(600);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Comes after the measurement because these LINQ calls allocate themselves.
        Assert.True(pacers.Sum(p => p.Contacts) > 200);
        Assert.True(pacers.Count(p => p.Transform.Position.X > 0f) > 20);
    }
}
