/*
 * Checks what the interface puts into the render queue and what it allocates doing so. Each test
 * builds a small tree of elements in a UiWorld, runs one or more frames, then reads the views,
 * items or quads the pipeline's queue holds. Positions, clips and colours are compared as final
 * canvas values, so parent offsets, masks and group alphas must already be applied. The last two
 * tests first run frames to warm up, then require that further frames allocate nothing on the
 * calling thread.
 */
using System.Numerics;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.UI;

namespace Driftholm.Platform.Tests.UI;

public class DrawingTests
{
    [Fact]
    public void The_interface_draws_after_the_cameras_and_groups_fade_it_down_the_tree()
    {
        var world = new UiWorld();
        new GameObject(world.Runtime, "Camera").AddComponent(new Camera());
        var canvas = world.Canvas();
        var group = UiWorld.Element(canvas, "Group", 0f, 0f, 540f, 960f).GameObject.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var inner = UiWorld.Element(group, "Inner", 0f, 0f, 540f, 960f).GameObject.AddComponent(new CanvasGroup { Alpha = 0.5f });
        UiWorld.Element(inner, "Image", 10f, 20f, 100f, 50f).GameObject.AddComponent(new Image { Color = new Color(1f, 0f, 0f, 0.8f) });

        world.Frame();

        var views = world.Pipeline.Queue.Views;
        // One view comes from the camera and one from the canvas; the interface is the second,
        // unsorted one.
        Assert.Equal(2, views.Length);
        Assert.False(views[1].Sorted);
        var quad = Assert.Single(world.Pipeline.Queue.Quads.ToArray());
        // The image's alpha goes through both groups: 0.8 * 0.5 * 0.5 = 0.2. Halving a float is
        // exact, so no tolerance is needed.
        Assert.Equal(new Color(1f, 0f, 0f, 0.2f), quad.Color);
        Assert.Equal(new Vector2(10f, 20f), quad.Position);
        Assert.Equal(new Vector2(100f, 50f), quad.Size);
    }

    [Fact]
    public void A_mask_cuts_its_children_to_its_rectangle_and_a_fill_cuts_its_image_to_the_filled_part()
    {
        var world = new UiWorld();
        var canvas = world.Canvas();
        var viewport = UiWorld.Element(canvas, "Viewport", 20f, 100f, 300f, 200f);
        viewport.GameObject.AddComponent(new RectMask());
        // The row reaches from 150 to 250 inside a viewport only 200 high, so its top 50 units
        // stick out and need the mask.
        UiWorld.Element(viewport, "Row", 0f, 150f, 300f, 100f).GameObject.AddComponent(new Image());
        UiWorld.Element(canvas, "Bar", 0f, 500f, 400f, 40f).GameObject.AddComponent(new Image { Type = ImageType.Filled, FillAmount = 0.25f, FillOrigin = 1 });

        world.Frame();

        var items = world.Pipeline.Queue.Items.ToArray();
        Assert.Equal(2, items.Length);
        Assert.True(items[0].Clipped);
        // Clips hold minimum x and y, then maximum x and y, in canvas units: 20 + 300 = 320 and
        // 100 + 200 = 300.
        Assert.Equal(new Vector4(20f, 100f, 320f, 300f), items[0].Clip);
        // Fill origin 1 keeps the right end, so a quarter of the 400 wide bar leaves 300 to 400.
        Assert.Equal(new Vector4(300f, 500f, 400f, 540f), items[1].Clip);
    }

    [Fact]
    public void Rounded_shapes_draw_as_nine_pieces_that_cover_the_rectangle()
    {
        var world = new UiWorld();
        UiWorld.Element(world.Canvas(), "Panel", 100f, 100f, 300f, 200f).GameObject.AddComponent(new Image { CornerRadius = 24f });

        world.Frame();

        var quads = world.Pipeline.Queue.Quads.ToArray();
        Assert.Equal(9, quads.Length);
        var min = quads.Select(q => q.Position).Aggregate(Vector2.Min);
        var max = quads.Select(q => q.Position + q.Size).Aggregate(Vector2.Max);
        // The anti-aliased edge is centred on the rectangle's border: half a pixel of it lies outside.
        Assert.InRange(Vector2.Distance(min, new Vector2(100f, 100f)), 0f, 1f);
        Assert.InRange(Vector2.Distance(max, new Vector2(400f, 300f)), 0f, 1f);
        // The areas of the pieces must add up to that of their bounding box, so a gap or an
        // overlap shows up as a difference.
        Assert.Equal((max.X - min.X) * (max.Y - min.Y), quads.Sum(q => q.Size.X * q.Size.Y), 1);
    }

    [Fact]
    public void A_steady_interface_frame_allocates_nothing()
    {
        var world = new UiWorld();
        var canvas = world.Canvas();
        var scroll = UiWorld.Element(canvas, "Scroll", 0f, 0f, 540f, 600f);
        scroll.GameObject.AddComponent(new Image { CornerRadius = 20f });
        scroll.GameObject.AddComponent(new RectMask());
        var content = UiWorld.Element(scroll, "Content", 0f, 0f, 540f, 0f);
        content.GameObject.AddComponent(new VerticalLayoutGroup { ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandHeight = false });
        content.GameObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        scroll.GameObject.AddComponent(new ScrollRect { Content = content });
        // Twelve rows of 90 need at least 1080 units in a view 600 high, so the measured frames
        // include clipped rows as well as layout, rounded shapes and coloured text.
        for (var i = 0; i < 12; i++)
        {
            var row = UiWorld.Button(content, $"Row {i}", 0f, 0f, 0f, 0f);
            row.GameObject.AddComponent(new LayoutElement { PreferredHeight = 90f });
            var label = UiWorld.Element(row, "Label", 0f, 0f, 500f, 90f).GameObject.AddComponent(new Text { Value = $"<color=#aa3300>Row</color> {i}", FontSize = 30f });
            _ = label;
        }
        // Rests the pointer on the list, so the measured frames also have an element under it.
        world.Source.MoveTo(200f, 300f);
        // Lets layout settle and one-time allocations happen before counting starts.
        world.Frame(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Frame(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_text_given_characters_draws_each_new_number_without_a_string_and_makes_one_only_when_read()
    {
        var world = new UiWorld();
        var canvas = world.Canvas();
        var counter = UiWorld.Element(canvas, "Counter", 0f, 0f, 400f, 80f).GameObject.AddComponent(new Text { FontSize = 30f, WordWrap = false });
        // Called directly and never turned into a delegate, so its captured variables need no heap
        // object that would spoil the count. Twelve characters hold any int, whose longest form
        // has eleven.
        void Show(int number)
        {
            Span<char> digits = stackalloc char[12];
            number.TryFormat(digits, out var written, provider: System.Globalization.CultureInfo.InvariantCulture);
            counter.SetText(digits[..written]);
            world.Frame();
        }
        // Crosses from four digits to five during the warm-up, so the measured loop below stays at
        // one text length.
        for (var n = 9_990; n < 10_010; n++) Show(n);
        Assert.Equal("10009", counter.Value);
        // Two reads must give the same instance: the string is made once and then kept.
        Assert.Same(counter.Value, counter.Value);
        // One quad per digit of 10009.
        Assert.Equal(5, world.Pipeline.Queue.Quads.Length);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var n = 10_010; n < 10_130; n++) Show(n);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // A string given afterwards is laid out again, and the characters read back are its own.
        counter.Value = "7";
        world.Frame();
        Assert.Single(world.Pipeline.Queue.Quads.ToArray());
        Assert.Equal("7", counter.Characters.ToString());
    }
}
