using System.Numerics;
using BenchmarkDotNet.Attributes;
using Driftholm.Platform;
using Driftholm.Platform.Navigation;
using Driftholm.Platform.Physics;

namespace Driftholm.Benchmarks;

/// <summary>
/// One frame of a busy town: 200 agents walking to and fro across a walled area, each with a trigger, among 200
/// posts, so 400 colliders step their contacts while the crowd keeps apart.
/// </summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    private Runtime _runtime = null!;
    private PhysicsWorld _physics = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(new Log(), randomSeed: 7);
        _physics = new PhysicsWorld(_runtime);
        var area = new GameObject(_runtime, "Area").AddComponent<NavMeshSurface2D>();
        // A 20 by 40 level with a wall rising from its lower edge.
        area.AddPolygon(new(-10, -20), new(-1, -20), new(-1, 10), new(1, 10), new(1, -20), new(10, -20), new(10, 20), new(-10, 20));
        for (var i = 0; i < 200; i++)
        {
            var go = new GameObject(_runtime, "Walker");
            var lane = -19f + i % 40;
            go.Transform.Position = new Vector3(-9f + i / 40 * 0.6f, lane, 0f);
            go.AddComponent(new NavMeshAgent { Radius = 0.3f, AvoidancePriority = 10 + i % 4 * 10 });
            go.AddComponent(new CircleCollider2D { Radius = 0.3f, IsTrigger = true });
            go.AddComponent(new Shuttle { From = new Vector3(-9f, lane, 0f), To = new Vector3(9f, -lane, 0f) });
            var post = new GameObject(_runtime, "Post");
            post.Transform.Position = new Vector3(-9.5f + i % 20, -19.5f + i / 20 * 4f, 0f);
            post.AddComponent(new BoxCollider2D { Size = new Vector2(0.5f, 0.5f), IsTrigger = true });
        }
        for (var i = 0; i < 600; i++) _runtime.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _physics.Dispose();

    [Benchmark]
    public void Frame() => _runtime.Step(1f / 60f);

    private sealed class Shuttle : Component
    {
        private bool _back;

        public Vector3 From { get; set; }

        public Vector3 To { get; set; }

        protected override void FixedUpdate()
        {
            var agent = GetComponent<NavMeshAgent>()!;
            if (agent.HasPath && agent.RemainingDistance < 0.05f) _back = !_back;
            agent.SetDestination(_back ? From : To);
        }
    }
}
