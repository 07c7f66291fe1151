/*
 * Checks PaintQueue against a new ArtLibrary: Add reserves the name and describes the sprite,
 * while pictures reach the library only through Commit, in the order they were added or not at
 * all. xUnit builds a new instance for each test, so ids and counts never depend on another test.
 */
using System.Numerics;
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;

namespace Driftholm.Tests.Art;

/// <summary>The queue that paints the town's pictures on several threads and adds them to the library in order.</summary>
public sealed class PaintQueueTests
{
    private readonly ArtLibrary _art = new();

    [Fact]
    public void Pictures_are_added_in_the_order_they_were_asked_for_whatever_their_size()
    {
        var queue = new PaintQueue(_art);
        var sizes = new[] { 4, 64, 16, 128, 8 };
        for (var i = 0; i < sizes.Length; i++)
        {
            // A copy per turn of the loop, because the painter may run after i has moved on.
            var size = sizes[i];
            queue.Add("Picture" + i, size, size, 100f, pen => pen.Rect(0f, 0f, size, size, Color.White));
        }

        queue.Commit();

        for (var i = 0; i < sizes.Length; i++)
        {
            Assert.True(_art.TryFind("Picture" + i, out var id));
            // A new library already holds two pictures, so Picture0 gets id 2 and Picture4 gets id
            // 6.
            Assert.Equal(2 + i, id);
            Assert.Equal(sizes[i], _art[id].Width);
            Assert.Equal(1f, _art[id].Bitmap.GetPixel(0, 0).A);
        }
    }

    [Fact]
    public void A_painter_that_fails_fails_the_commit_on_the_calling_thread_and_adds_nothing()
    {
        var queue = new PaintQueue(_art);
        // Good pictures queued ahead of the broken one would show up in the final count if Commit
        // added them as it went.
        for (var i = 0; i < 20; i++) queue.Add("Fine" + i, 32, 32, 100f, pen => pen.Circle(16f, 16f, 10f, Color.White));
        queue.Add("Broken", 32, 32, 100f, _ => throw new InvalidOperationException("brush snapped"));

        // Assert.Throws accepts only this exact type, so an AggregateException from a worker
        // thread would fail the test.
        var error = Assert.Throws<InvalidOperationException>(queue.Commit);

        Assert.Equal("brush snapped", error.Message);
        Assert.Equal(2, _art.Count);
    }

    [Fact]
    public void A_name_asked_for_twice_is_refused_at_once()
    {
        var queue = new PaintQueue(_art);
        queue.Add("Twice", 8, 8, 100f, _ => { });

        Assert.Throws<ArgumentException>(() => queue.Add("Twice", 8, 8, 100f, _ => { }));
    }

    [Fact]
    public void Sprites_take_their_size_in_units_and_their_pivot_before_anything_is_painted()
    {
        var queue = new PaintQueue(_art);

        var sprite = queue.Add("Sized", 200, 50, 100f, new Vector2(0.5f, 0f), _ => { });

        // 200 by 50 pixels at 100 pixels per unit make 2 by 0.5 units.
        Assert.Equal(new Vector2(2f, 0.5f), sprite.Size);
        Assert.Equal(new Vector2(0.5f, 0f), sprite.Pivot);
        Assert.False(_art.TryFind("Sized", out _));
    }
}
