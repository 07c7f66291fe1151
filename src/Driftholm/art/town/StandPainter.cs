using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using static Driftholm.Art.Shapes;
using P = Driftholm.Art.TownPalette;

namespace Driftholm.Art;

/// <summary>
/// The stands: a market stall per product under a striped awning in that product's colours, its sign showing the
/// product, and the closed crate a stand waits in until it is opened.
/// </summary>
internal static class StandPainter
{
    public const int Width = 208;
    public const int Height = 256;

    /// <summary>The stand's feet: the front of the counter's base.</summary>
    public static Vector2 Pivot => new(0.5f, 1f - 238f / Height);

    public const int BoxWidth = 160;
    public const int BoxHeight = 132;
    public const int LidWidth = 176;
    public const int LidHeight = 64;

    /// <summary>The main colour, its deep shade and the colour of the second stripes.</summary>
    public static (Color Main, Color Deep, Color Stripe) Colors(string productId) => productId switch
    {
        "P1" => (P.Lemon, P.Rgb(0xD99A1E), Color.White),
        "P2" => (P.Coffee, P.CoffeeDeep, P.Cream),
        "P3" => (P.Pink, P.PinkDeep, Color.White),
        "P4" => (P.Orange, P.OrangeDeep, Color.White),
        "P5" => (P.Coral, P.CoralDeep, P.Lemon),
        "P6" => (P.Leaf, P.LeafDeep, Color.White),
        "P7" => (P.Navy, P.NavyDeep, Color.White),
        "P8" => (P.Lilac, P.LilacDeep, P.PinkLight),
        _ => throw new ArgumentException($"There is no product '{productId}'.", nameof(productId)),
    };

    public static void Stand(Pen pen, string productId)
    {
        var (main, deep, stripe) = Colors(productId);
        const float cx = Width * 0.5f;
        pen.Shadow(cx, 240f, 96f, 12f, 0.45f);
        // Back wall and posts under the awning.
        pen.InkRoundRect(30f, 78f, 148f, 80f, 6f, pen.Vertical(78f, deep.Darker(0.35f), 158f, deep.Darker(0.15f)));
        foreach (var px in new[] { 24f, 172f }) pen.InkRoundRect(px, 70f, 12f, 84f, 4f, pen.Linear(px, 0f, P.WoodLight, px + 12f, 0f, P.Wood));
        // The product on show, painted once and set out three times.
        var item = Item(productId, 46);
        pen.Stamp(item, 44f, 104f);
        pen.Stamp(item, 118f, 104f);
        // Counter: front in the product's colour with stripes, a wooden top.
        pen.InkRoundRect(18f, 152f, 172f, 84f, 10f, pen.Vertical(152f, main, 236f, Color.Lerp(main, deep, 0.6f)));
        for (var i = 0; i < 4; i++)
        {
            var sx = 34f + i * 40f;
            pen.Rect(sx, 160f, 18f, 68f, stripe.Alpha(0.35f));
        }
        pen.Rect(18f, 222f, 172f, 14f, deep.Alpha(0.45f));
        pen.InkRoundRect(64f, 170f, 80f, 44f, 10f, P.Cream);
        pen.Stamp(item, 81f, 169f);
        pen.InkRoundRect(8f, 140f, 192f, 18f, 6f, pen.Vertical(140f, P.PlankLight, 158f, P.Wood));
        pen.Line(16f, 144f, 192f, 144f, 2.5f, new Color(1f, 1f, 1f, 0.45f));
        Awning(pen, 22f, 186f, 6f, 202f, 40f, 80f, 7, main, stripe);
        // The sign on top shows the product large.
        pen.InkCircle(cx, 32f, 28f, pen.Vertical(4f, Color.White, 60f, P.Cream));
        pen.StrokeCircle(cx, 32f, 24f, 4f, main);
        pen.Stamp(item, cx - 23f, 9f);
    }

    private static Bitmap Item(string productId, int size) =>
        Pen.Picture(size, size, 5f, pen => ItemPainter.Paint(pen.At(0f, 0f, size / ItemPainter.Frame), productId));

    /// <summary>A striped awning narrowing to the top, each stripe ending in a scallop.</summary>
    private static void Awning(Pen pen, float topLeft, float topRight, float bottomLeft, float bottomRight, float top, float bottom, int stripes, Color main, Color stripe)
    {
        float Left(float y) => topLeft + (bottomLeft - topLeft) * (y - top) / (bottom - top);
        float Right(float y) => topRight + (bottomRight - topRight) * (y - top) / (bottom - top);
        Vector2 At(float t, float y) => V(Left(y) + (Right(y) - Left(y)) * t, y);
        var scallop = (bottomRight - bottomLeft) / stripes * 0.5f;
        pen.InkBehind([At(0f, top), At(1f, top), At(1f, bottom), At(0f, bottom)]);
        for (var i = 0; i < stripes; i++) pen.Circle(bottomLeft + scallop * (2 * i + 1), bottom, scallop + pen.Outline, P.Ink);
        for (var i = 0; i < stripes; i++)
        {
            var color = i % 2 == 0 ? main : stripe;
            var a = i / (float)stripes;
            var b = (i + 1) / (float)stripes;
            pen.Polygon([At(a, top), At(b, top), At(b, bottom), At(a, bottom)], color);
            pen.Circle(bottomLeft + scallop * (2 * i + 1), bottom, scallop, color);
        }
        pen.Polygon([At(0f, bottom - 6f), At(1f, bottom - 6f), At(1f, bottom + 2f), At(0f, bottom + 2f)], P.Ink.Alpha(0.12f));
        pen.Polygon([At(0f, top), At(1f, top), At(1f, top + 12f), At(0f, top + 12f)], new Color(1f, 1f, 1f, 0.25f));
        pen.InkRoundRect(topLeft - 6f, top - 10f, topRight - topLeft + 12f, 14f, 7f, pen.Vertical(top - 10f, main.Lighter(0.2f), top + 4f, main.Darker(0.25f)));
    }

    /// <summary>The crate's body: boards, corner irons and a label with the product (160 x 132).</summary>
    public static void Box(Pen pen, string productId)
    {
        var (main, _, _) = Colors(productId);
        pen.Shadow(80f, 122f, 76f, 10f, 0.45f);
        pen.InkRoundRect(10f, 18f, 140f, 100f, 8f, P.Plank);
        for (var i = 0; i < 3; i++)
        {
            var y = 18f + i * 33.3f;
            pen.RoundRect(12f, y + 2f, 136f, 29.3f, 4f, pen.Vertical(y, P.PlankLight, y + 33f, P.Plank.Darker(0.05f)));
            pen.Line(14f, y + 33.3f, 146f, y + 33.3f, 2.5f, P.WoodDark.Alpha(0.7f));
        }
        pen.Line(16f, 26f, 144f, 26f, 2f, new Color(1f, 1f, 1f, 0.4f));
        foreach (var (x, y) in new[] { (10f, 18f), (132f, 18f), (10f, 100f), (132f, 100f) })
        {
            pen.RoundRect(x, y, 18f, 18f, 4f, P.SteelDark);
            pen.Circle(x + 9f, y + 9f, 2.5f, P.SteelLight);
        }
        pen.Rect(72f, 18f, 16f, 100f, main);
        pen.Rect(72f, 18f, 4f, 100f, new Color(1f, 1f, 1f, 0.35f));
        pen.InkRoundRect(50f, 44f, 60f, 52f, 10f, P.Cream);
        ItemPainter.Paint(pen.At(58f, 48f, 44f / ItemPainter.Frame), productId);
    }

    /// <summary>The crate's lid with a bow in the product's colour; its pivot is the hinge at its left end (176 x 64).</summary>
    public static void Lid(Pen pen, string productId)
    {
        var (main, deep, _) = Colors(productId);
        pen.InkRoundRect(4f, 38f, 168f, 22f, 6f, pen.Vertical(38f, P.PlankLight, 60f, P.Wood));
        pen.Line(10f, 42f, 166f, 42f, 2f, new Color(1f, 1f, 1f, 0.5f));
        pen.Rect(80f, 38f, 16f, 22f, main);
        // Bow.
        pen.InkPolygon([V(88f, 36f), V(60f, 14f), V(56f, 40f)], main);
        pen.InkPolygon([V(88f, 36f), V(116f, 14f), V(120f, 40f)], main);
        pen.Polygon([V(86f, 36f), V(66f, 22f), V(64f, 36f)], deep.Alpha(0.5f));
        pen.Polygon([V(90f, 36f), V(110f, 22f), V(112f, 36f)], deep.Alpha(0.5f));
        pen.InkCircle(88f, 36f, 8f, main.Lighter(0.2f));
    }
}
