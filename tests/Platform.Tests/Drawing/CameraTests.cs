/*
 * Checks the camera's mapping between world units and screen pixels, and the views that cameras
 * add to the render queue. DrawingWorld supplies a camera of orthographic size 5 on a 540 x 960
 * screen unless a test changes it. The mapping tests compare against numbers worked out by hand or
 * against the inverse mapping, while the drawing tests step a frame first and then read the queue.
 */
using System.Numerics;
using Driftholm.Platform.Drawing;

namespace Driftholm.Platform.Tests.Drawing;

public class CameraTests
{
    /// <summary>
    /// The orthographic size is half the view height, and the width follows from the aspect. At 540
    /// x 960 the half width is 5 * 540 / 960 = 2.8125, so the left edge is 2 - 2.8125 = -0.8125 and
    /// the bottom is 3 - 5 = -2.
    /// </summary>
    [Theory]
    // Screen origin is the bottom left with y up: (0, 0) is the view's lower left corner.
    [InlineData(540, 960, 0f, 0f, -0.8125f, -2f)]
    [InlineData(540, 960, 540f, 960f, 4.8125f, 8f)]
    [InlineData(540, 960, 270f, 480f, 2f, 3f)]
    [InlineData(800, 600, 0f, 600f, -4.6667f, 8f)]
    [InlineData(800, 600, 800f, 0f, 8.6667f, -2f)]
    public void Screen_points_map_to_the_view_with_y_up(int width, int height, float sx, float sy, float wx, float wy)
    {
        var world = new DrawingWorld();
        world.Camera.Transform.Position = new Vector3(2f, 3f, -10f);

        // The z passed in is the distance from the camera: 10 in front of z = -10 gives world z =
        // 0. Passing the size explicitly means no frame has to be drawn first.
        var point = world.Camera.ScreenToWorldPoint(new Vector3(sx, sy, 10f), new Vector2(width, height));

        Assert.Equal(wx, point.X, 3);
        Assert.Equal(wy, point.Y, 3);
        Assert.Equal(0f, point.Z, 3);
    }

    [Fact]
    public void World_to_screen_inverts_screen_to_world_at_the_size_last_drawn()
    {
        var world = new DrawingWorld(1080, 1920);
        world.Camera.OrthographicSize = 18f;
        world.Camera.Transform.Position = new Vector3(-3f, 7f, -10f);
        // The frame must come first, because the overloads without a size use the ScreenSize
        // recorded by the last drawing.
        world.Frame();

        Assert.Equal(new Vector2(1080, 1920), world.Camera.ScreenSize);
        // The point is 11 units below the camera, at 1920 / 36 = 53.33 pixels per unit, so the
        // expected y is 960 - 586.67 = 373.33.
        var screen = world.Camera.WorldToScreenPoint(new Vector3(1.5f, -4f, 0f));
        var back = world.Camera.ScreenToWorldPoint(screen);
        Assert.Equal(1.5f, back.X, 4);
        Assert.Equal(-4f, back.Y, 4);
        // 1920 pixels show 36 units.
        Assert.Equal(960f + (-4f - 7f) * (1920f / 36f), screen.Y, 2);
    }

    [Fact]
    public void A_sprite_lands_where_the_camera_maps_its_world_position()
    {
        var world = new DrawingWorld();
        // With the pivot at the lower left corner, the quad's position is that corner. The default
        // 8 pixels at 8 pixels per unit make the sprite one unit wide.
        var sprite = world.Art("Dot", pivot: new Vector2(0f, 0f));
        world.SpriteAt(sprite, new Vector3(1f, 2f, 0f));
        world.Frame();

        var quad = Assert.Single(world.Quads());
        var expected = world.Camera.WorldToScreenPoint(new Vector3(1f, 2f, 0f));
        Assert.Equal(expected.X, quad.Position.X, 3);
        Assert.Equal(expected.Y, quad.Position.Y, 3);
        // One world unit is 96 pixels on a 960 pixel high screen with orthographic size 5.
        Assert.Equal(new Vector2(96f, 96f), quad.Size);
        Assert.Equal(Vector2.Zero, quad.Pivot);
    }

    [Fact]
    public void Cameras_draw_by_depth_each_clearing_with_its_background()
    {
        var world = new DrawingWorld();
        world.Camera.BackgroundColor = new Color(0f, 0f, 1f, 1f);
        world.Camera.Depth = 5f;
        // Created second but with the lower depth, so its red view must come before the blue one
        // of the camera at depth 5.
        var front = new GameObject(world.Runtime, "Front").AddComponent(new Camera { Depth = -1f, BackgroundColor = new Color(1f, 0f, 0f, 1f) });
        world.Frame();

        var views = world.Queue.Views.ToArray();
        Assert.Equal([new Color(1f, 0f, 0f, 1f), new Color(0f, 0f, 1f, 1f)], views.Select(v => v.Background));
        Assert.All(views, v => Assert.True(v.Clears));

        front.Enabled = false;
        world.Frame();
        Assert.Single(world.Queue.Views.ToArray());
    }

    /// <summary>
    /// NaN has its own case because comparisons with it are false, so a plain "size &lt;= 0" test
    /// would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Orthographic_size_must_be_positive(float size)
    {
        var world = new DrawingWorld();
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Camera.OrthographicSize = size);
    }
}
