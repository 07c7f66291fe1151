/*
 * Checks how rectangles get their size and place: from anchors, from layout groups and a size
 * fitter, and from a canvas scaled to its camera's screen. Each test builds elements under a
 * canvas of a fresh UiWorld, sets their properties and compares the geometry with expected
 * figures. The anchor test reads its results straight after the setters, while the group and
 * canvas tests call world.Frame() before they read anything. Y grows upwards, so each step down a
 * list lowers it.
 */
using System.Numerics;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.UI;

namespace Driftholm.Platform.Tests.UI;

public class LayoutTests
{
    [Theory]
    // anchors min, max; pivot; anchored position; size delta -> size, local position in a 200 x 100 parent pivoted at its centre
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 40f, 20f, 40f, 20f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 5f, 40f, 20f, 40f, 20f, -90f, -45f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -10f, 180f, 90f, 0f, 0f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -8f, 0f, 30f, 200f, 30f, 0f, 42f)]
    [InlineData(1f, 0f, 1f, 1f, 1f, 0.5f, -4f, 0f, 50f, 0f, 50f, 100f, 96f, 0f)]
    public void A_rectangle_hangs_on_its_parent_by_anchors_pivot_position_and_size_delta(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float x, float y, float deltaX, float deltaY,
        float width, float height, float localX, float localY)
    {
        var world = new UiWorld();
        var parent = UiWorld.Element(world.Canvas(), "Parent", 0f, 0f, 200f, 100f);
        // Local positions count from the parent's pivot, so centring it puts the parent's corners
        // at (-100, -50) and (100, 50). The second case then gives -100 + 10 = -90 and -50 + 5 =
        // -45.
        parent.Pivot = new Vector2(0.5f, 0.5f);
        var child = UiWorld.Element(parent, "Child", 0f, 0f, 0f, 0f);
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.AnchoredPosition = new Vector2(x, y);
        child.SizeDelta = new Vector2(deltaX, deltaY);

        // The size is the parent's size times the span between the anchors, plus the size delta:
        // in the third case 200 * 1 - 20 = 180 and 100 * 1 - 10 = 90.
        Assert.Equal(new Vector2(width, height), child.Rect.Size);
        // The rectangle is measured from its own pivot, so in the first case it starts at (-20,
        // -10).
        Assert.Equal(new Vector2(-pivotX * width, -pivotY * height), child.Rect.Min);
        Assert.Equal(new Vector2(localX, localY), new Vector2(child.Transform.LocalPosition.X, child.Transform.LocalPosition.Y));
    }

    [Fact]
    public void A_vertical_list_stacks_its_active_rows_from_the_top_and_its_content_fits_them()
    {
        var world = new UiWorld();
        var content = UiWorld.Element(world.Canvas(), "Content", 0f, 0f, 300f, 0f);
        // Anchors and pivot at the top left hold the upper edge at y 960 while the fitter changes
        // the height, so the expected tops can be counted down from there.
        content.AnchorMin = content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        content.GameObject.AddComponent(new VerticalLayoutGroup { Padding = new RectOffset(10f, 10f, 20f, 20f), Spacing = 5f, ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandHeight = false });
        content.GameObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var rows = new List<RectTransform>();
        foreach (var height in new[] { 30f, 50f, 70f, 40f })
        {
            var row = UiWorld.Element(content, $"Row {height}", 0f, 0f, 0f, 0f);
            row.GameObject.AddComponent(new LayoutElement { PreferredHeight = height });
            rows.Add(row);
        }
        // The inactive row must take up neither its 70 nor a gap: the last row starts 20 + 30 + 5
        // + 50 + 5 = 110 below the top.
        rows[2].GameObject.SetActive(false);

        world.Frame();

        Assert.Equal(20f + 30f + 5f + 50f + 5f + 40f + 20f, content.Rect.Height);
        Span<Vector3> corners = stackalloc Vector3[4];
        var expected = new[] { (Top: 960f - 20f, Height: 30f), (Top: 960f - 55f, Height: 50f), (Top: 0f, Height: 0f), (Top: 960f - 110f, Height: 40f) };
        for (var i = 0; i < rows.Count; i++)
        {
            if (i == 2) continue;
            rows[i].GetWorldCorners(corners);
            // Corner 1 is the top left and corner 3 the bottom right. The padding of 10 on both
            // sides of the 300 wide content gives x 10 and 290.
            Assert.Equal(new Vector3(10f, expected[i].Top, 0f), corners[1]);
            Assert.Equal(new Vector3(290f, expected[i].Top - expected[i].Height, 0f), corners[3]);
        }
    }

    [Fact]
    public void A_row_shares_the_room_left_over_by_flexible_width_and_keeps_its_alignment_otherwise()
    {
        var world = new UiWorld();
        var bar = UiWorld.Element(world.Canvas(), "Bar", 0f, 0f, 500f, 100f);
        bar.GameObject.AddComponent(new HorizontalLayoutGroup { Spacing = 20f, ChildControlWidth = true, ChildControlHeight = true });
        var left = UiWorld.Element(bar, "Left", 0f, 0f, 0f, 0f);
        left.GameObject.AddComponent(new LayoutElement { PreferredWidth = 100f });
        var right = UiWorld.Element(bar, "Right", 0f, 0f, 0f, 0f);
        right.GameObject.AddComponent(new LayoutElement { PreferredWidth = 100f, FlexibleWidth = 3f });

        world.Frame();

        // 500 less 20 of spacing leaves 280 to share: the forced expansion counts 1, the flexible one 3.
        Assert.Equal(new Vector2(170f, 100f), left.Rect.Size);
        // The 280 is what remains after both preferred widths of 100 as well. One share is 280 / 4
        // = 70, so the left gets 100 + 70 and the right 100 + 3 * 70.
        Assert.Equal(new Vector2(310f, 100f), right.Rect.Size);
        Assert.Equal(190f, right.Transform.Position.X - right.Rect.Width * right.Pivot.X, 3);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(720, 960)]
    [InlineData(1280, 720)]
    public void A_camera_canvas_lays_out_from_the_reference_and_its_corners_are_the_cameras_corners(int width, int height)
    {
        var world = new UiWorld(width, height);
        var camera = new GameObject(world.Runtime, "Camera").AddComponent(new Camera { OrthographicSize = 9.6f });
        // Away from the origin, so a canvas that ignored where its camera stands would fail.
        camera.Transform.Position = new Vector3(2f, -1f, -10f);
        var canvas = world.Canvas(RenderMode.ScreenSpaceCamera, camera: camera);
        var corner = UiWorld.Element(canvas, "Corner", 0f, 0f, 120f, 120f);
        // With the pivot in the corner too, the element's position is the top right corner of the
        // canvas itself.
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        corner.AnchoredPosition = Vector2.Zero;

        world.Frame();

        var screen = new Vector2(width, height);
        // The scale is the geometric mean of the width and height ratios: 1280 x 720 gives
        // sqrt(1.185 * 0.375) = 0.667, a canvas of 1920 x 1080 units.
        var expectedScale = MathF.Sqrt(width / 1080f * (height / 1920f));
        Assert.Equal(expectedScale, canvas.ScaleFactor, 4);
        Assert.True(Vector2.Distance(screen / expectedScale, canvas.RectTransform.Rect.Size) < 0.01f);
        var topRight = camera.ScreenToWorldPoint(new Vector3(screen, 1f), screen);
        Assert.True(Vector3.Distance(topRight, corner.Transform.Position) < 1e-3f, $"{corner.Transform.Position} is not {topRight}");
        // The canvas plane lies 1 in front of the camera, at -10 + 1 = -9, the same depth as asked
        // of ScreenToWorldPoint above.
        Assert.Equal(-9f, corner.Transform.Position.Z, 4);
    }
}
