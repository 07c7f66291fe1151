using System.Numerics;
using Driftholm.Platform.Navigation;

namespace Driftholm.Platform.Tests.Navigation;

/// <summary>A runtime with walkable areas drawn from named layouts, and agents to put on them.</summary>
internal sealed class NavigationWorld
{
    public const float Frame = 1f / 60f;

    public Runtime Runtime { get; } = new(new Log(), randomSeed: 3);

    /// <summary>
    /// "open": a 10 by 10 square round the origin. "wall": the same square with a wall from the bottom edge up to
    /// y 3 between x -0.5 and 0.5. "ell": two overlapping strips, along x at the bottom and up the right side.
    /// </summary>
    public NavMeshSurface2D Area(string layout, Vector3? position = null)
    {
        var surface = new GameObject(Runtime, layout).AddComponent<NavMeshSurface2D>();
        surface.Transform.Position = position ?? Vector3.Zero;
        switch (layout)
        {
            case "open":
                surface.AddPolygon(new(-5, -5), new(5, -5), new(5, 5), new(-5, 5));
                break;
            case "wall":
                surface.AddPolygon(new(-5, -5), new(-0.5f, -5), new(-0.5f, 3), new(0.5f, 3), new(0.5f, -5), new(5, -5), new(5, 5), new(-5, 5));
                break;
            case "ell":
                surface.AddPolygon(new(0, 0), new(10, 0), new(10, 2), new(0, 2));
                surface.AddPolygon(new(8, 0), new(10, 0), new(10, 10), new(8, 10));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(layout), layout, null);
        }
        return surface;
    }

    public NavMeshAgent Agent(Vector2 position, float z = 0f, string name = "Agent")
    {
        var go = new GameObject(Runtime, name);
        go.Transform.Position = new Vector3(position, z);
        return go.AddComponent<NavMeshAgent>();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(Frame);
    }
}
