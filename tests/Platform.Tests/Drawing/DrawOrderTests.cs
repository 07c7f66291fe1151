/*
 * Checks what the renderers put into the render queue and in which order. Each test fills a
 * DrawingWorld with sprites, lines or labels, steps a frame and reads back the region names or the
 * quads. Order is settled by sorting order, then by depth from far to near, then by creation. The
 * remaining tests cover visibility, mirroring, missing pictures, line geometry and memory use once
 * the buffers are warm.
 */
using System.Numerics;
using Driftholm.Platform.Drawing;

namespace Driftholm.Platform.Tests.Drawing;

public class DrawOrderTests
{
    /// <summary>
    /// In the last case C leads with order 0. B and D tie at order 1 and z = 2 and keep their
    /// creation order, and A at z = -2 is nearest and comes last.
    /// </summary>
    [Theory]
    // Same order and depth: creation order.
    [InlineData(new[] { "A", "B", "C" }, new[] { 0, 0, 0 }, new[] { 0f, 0f, 0f }, new[] { "A", "B", "C" })]
    // Sorting order first, whatever the depth.
    [InlineData(new[] { "A", "B", "C" }, new[] { 2, -1, 0 }, new[] { 0f, 5f, -5f }, new[] { "B", "C", "A" })]
    // Within one order far to near: higher z is farther and drawn first.
    [InlineData(new[] { "Near", "Far", "Middle" }, new[] { 0, 0, 0 }, new[] { -1f, 3f, 1f }, new[] { "Far", "Middle", "Near" })]
    [InlineData(new[] { "A", "B", "C", "D" }, new[] { 1, 1, 0, 1 }, new[] { -2f, 2f, 0f, 2f }, new[] { "C", "B", "D", "A" })]
    public void Sprites_draw_by_sorting_order_then_far_to_near(string[] names, int[] orders, float[] depths, string[] expected)
    {
        var world = new DrawingWorld();
        for (var i = 0; i < names.Length; i++) world.SpriteAt(world.Art(names[i]), new Vector3(0f, 0f, depths[i]), orders[i]);

        world.Frame();

        Assert.Equal(expected, world.DrawnRegions());
    }

    [Fact]
    public void Many_sprites_sort_as_a_stable_sort_by_order_then_depth()
    {
        var world = new DrawingWorld();
        var random = new Random(11);
        var expected = new List<(int Order, float Z, int Index)>();
        for (var i = 0; i < 500; i++)
        {
            // Seven orders and four depths give only 28 combinations for 500 sprites, so many
            // sprites tie and the creation order has to decide between them.
            var (order, z) = (random.Next(-3, 4), random.Next(0, 4) * 0.5f);
            world.SpriteAt(world.Art($"S{i}"), new Vector3(0f, 0f, z), order);
            expected.Add((order, z, i));
        }

        world.Frame();

        // The index is the last key, which spells out the rule that sprites equal in order and
        // depth stay in creation order.
        var sorted = expected.OrderBy(e => e.Order).ThenByDescending(e => e.Z).ThenBy(e => e.Index).Select(e => $"S{e.Index}");
        Assert.Equal(sorted, world.DrawnRegions());
    }

    [Fact]
    public void Order_follows_changes_between_frames()
    {
        var world = new DrawingWorld();
        var a = world.SpriteAt(world.Art("A"), Vector3.Zero);
        world.SpriteAt(world.Art("B"), Vector3.Zero);
        world.Frame();
        Assert.Equal(["A", "B"], world.DrawnRegions());

        a.SortingOrder = 3;
        world.Frame();
        Assert.Equal(["B", "A"], world.DrawnRegions());

        // With the sorting order back at 0, A is farther away than B and so is drawn first again.
        a.Transform.Position = new Vector3(0f, 0f, 1f);
        a.SortingOrder = 0;
        world.Frame();
        Assert.Equal(["A", "B"], world.DrawnRegions());
    }

    [Fact]
    public void Inactive_objects_and_disabled_renderers_are_not_drawn()
    {
        var world = new DrawingWorld();
        var parent = new GameObject(world.Runtime, "Parent");
        var child = world.SpriteAt(world.Art("Child"), Vector3.Zero);
        child.Transform.SetParent(parent.Transform);
        var disabled = world.SpriteAt(world.Art("Disabled"), Vector3.Zero);
        disabled.Enabled = false;
        world.SpriteAt(world.Art("Shown"), Vector3.Zero);

        // Only the parent is switched off. The child's own state is untouched, so it must
        // disappear through the hierarchy.
        parent.SetActive(false);
        world.Frame();

        Assert.Equal(["Shown"], world.DrawnRegions());
    }

    [Fact]
    public void Flipping_mirrors_the_sprite_about_its_pivot()
    {
        var world = new DrawingWorld();
        // At 8 pixels per unit the arrow is 2 units wide, which is 192 screen pixels. Its pivot
        // lies 48 pixels from the left edge and, once mirrored, 144 pixels from it.
        var sprite = world.Art("Arrow", 16, 8, pivot: new Vector2(0.25f, 0f));
        var renderer = world.SpriteAt(sprite, Vector3.Zero);
        world.Frame();
        var plain = Assert.Single(world.Quads());

        renderer.FlipX = true;
        world.Frame();
        var flipped = Assert.Single(world.Quads());

        Assert.True(flipped.FlipX);
        // The position is where the pivot lands on the screen, so flipping changes the pivot
        // inside the quad and leaves the position alone.
        Assert.Equal(plain.Position, flipped.Position);
        Assert.Equal(plain.Size.X * 0.75f, flipped.Pivot.X, 3);

        // A negative scale mirrors the same way.
        renderer.FlipX = false;
        renderer.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        world.Frame();
        // Compares the whole quad, so the negative scale must come out as FlipX with the same size
        // and pivot.
        Assert.Equal(flipped, Assert.Single(world.Quads()));
    }

    [Fact]
    public void A_sprite_without_its_picture_is_skipped_with_one_warning()
    {
        var world = new DrawingWorld();
        // This sprite is constructed directly, so no picture named "Ghost" exists in the library.
        world.SpriteAt(new Sprite("Ghost", Vector2.One), Vector3.Zero);
        world.SpriteAt(world.Art("Real"), Vector3.Zero);

        // Two frames are drawn to show that the warning is not repeated for each of them.
        world.Frame();
        world.Frame();

        Assert.Equal(["Real"], world.DrawnRegions());
        Assert.Equal(["Sprite 'Ghost' has no picture 'Ghost' in the art library."], world.Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_line_spans_its_two_points()
    {
        var world = new DrawingWorld();
        // A line is one quad whose x size is the length and whose y size is the width, turned to
        // the line's direction. Two units straight up give 192 x 48 pixels at 90 degrees.
        var line = new GameObject(world.Runtime, "Line").AddComponent(new LineRenderer { Width = 0.5f });
        line.SetPosition(0, new Vector3(-1f, 0f, 0f));
        line.SetPosition(1, new Vector3(-1f, 2f, 0f));
        world.Frame();

        var quad = Assert.Single(world.Quads());
        Assert.Equal(2f * 96f, quad.Size.X, 3);
        Assert.Equal(0.5f * 96f, quad.Size.Y, 3);
        Assert.Equal(90f, quad.Rotation, 3);
        Assert.Equal(world.Camera.WorldToScreenPoint(new Vector3(-1f, 0f, 0f)).X, quad.Position.X, 3);
    }

    [Fact]
    public void A_warm_frame_of_many_sprites_and_labels_allocates_nothing()
    {
        var world = new DrawingWorld();
        var sprites = new[] { world.Art("A"), world.Art("B"), world.Art("C") };
        // Spreads the sprites over a grid of 40 columns and 50 rows, with mixed pictures, depths
        // and orders, so that the sort has real work to do.
        for (var i = 0; i < 2000; i++) world.SpriteAt(sprites[i % 3], new Vector3(i % 40 * 0.2f - 4f, i / 40 * 0.2f - 5f, i % 7), i % 5);
        for (var i = 0; i < 200; i++)
        {
            var go = new GameObject(world.Runtime, "Label");
            go.Transform.Position = new Vector3(0f, i * 0.05f - 5f, 0f);
            // The labels mix plain letters, an icon tag and accented letters, so that each of
            // these paths runs inside the measured frame.
            go.AddComponent(new WorldText { Text = $"Label {i} <sprite=\"A\"> zażółć", FontSize = 0.3f, SortingOrder = 2 });
        }
        // The warm-up frames let buffers grow and caches fill, so that the measured frame shows
        // only the steady cost.
        world.Frame();
        world.Frame();

        // The counter covers only the current thread, so tests running in parallel on other
        // threads do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that the frame did draw everything: beyond the 2000 sprites, the labels must
        // average more than 10 quads each.
        Assert.True(world.Queue.Quads.Length > 2000 + 200 * 10);
    }
}
