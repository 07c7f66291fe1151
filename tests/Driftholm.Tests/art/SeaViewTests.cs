/*
 * Collects the quads for a camera over a SeaView, without a real window, and probes a grid of
 * screen points to see that a quad covers each. The cases vary the window's shape and the camera's
 * place and size. The same scene is then collected repeatedly to show that the calling thread
 * allocates nothing.
 */
using System.Numerics;
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;

namespace Driftholm.Tests.Art;

/// <summary>The sea and beach cover whatever the camera shows, allocating nothing per frame.</summary>
public sealed class SeaViewTests
{
    /// <summary>
    /// Registered once and shared by the cases, which only read the tiles from it.
    /// </summary>
    private static readonly Lazy<(ArtLibrary Library, TownArt Town)> Art = new(() =>
    {
        var library = new ArtLibrary();
        return (library, TownArt.Register(library));
    });

    [Theory]
    [InlineData(540, 960, 18f, 0f, 11f)]
    [InlineData(1280, 720, 18f, 0f, 2f)]
    [InlineData(2560, 1080, 18f, 13.7f, -9f)]
    [InlineData(1200, 1600, 13.5f, -3.3f, 30f)]
    public void Every_pixel_of_the_window_shows_water_or_beach(int width, int height, float size, float x, float y)
    {
        var (library, town) = Art.Value;
        var runtime = new Runtime(new Log());
        var pipeline = new RenderPipeline(runtime, new HeadlessRenderer(width, height, art: library));
        var camera = new GameObject(runtime, "Camera").AddComponent(new Camera { OrthographicSize = size });
        camera.Transform.Position = new Vector3(x, y, -10f);
        new GameObject(runtime, "Sea").AddComponent(new SeaView { Water = town.WaterTile, ShoreEdge = town.ShoreEdge, Sand = town.Sand, ShoreLine = -12.9f });

        pipeline.Collect();
        var quads = pipeline.Queue.Quads.ToArray();
        // A 540 by 960 window is probed every 22.5 by 40 pixels, both edges included.
        for (var px = 0f; px <= width; px += width / 24f)
        {
            for (var py = 0f; py <= height; py += height / 24f)
            {
                Assert.True(quads.Any(q => Covers(q, new Vector2(px, py))), $"({px}, {py}) is bare");
            }
        }

        // Lets one-time allocations happen before the counter is read.
        pipeline.Collect();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++) pipeline.Collect();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Takes the quad as unrotated and allows half a pixel for rounding: position 100, pivot 20 and
    /// width 50 cover x from 79.5 to 130.5.
    /// </summary>
    private static bool Covers(QuadCommand quad, Vector2 point)
    {
        var min = quad.Position - quad.Pivot;
        return point.X >= min.X - 0.5f && point.Y >= min.Y - 0.5f && point.X <= min.X + quad.Size.X + 0.5f && point.Y <= min.Y + quad.Size.Y + 0.5f;
    }
}
