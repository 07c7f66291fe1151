using System.Numerics;
using Driftholm.Platform;
using static Driftholm.Art.Shapes;
using P = Driftholm.Art.TownPalette;

namespace Driftholm.Art;

/// <summary>The buoy that marks a platform still to buy, and the rings and splash of the water around it.</summary>
internal static class BuoyPainter
{
    /// <summary>The float: a round red body with a white band riding in the water (96 x 112, waterline at 88).</summary>
    public static void Float(Pen pen)
    {
        const float cx = 48f;
        const float cy = 58f;
        const float r = 34f;
        const float water = 88f;
        pen.Ellipse(cx, water + 6f, 34f, 10f, P.SeaDeep.Alpha(0.4f), 5f);
        pen.InkCircle(cx, cy, r, pen.Radial(cx - 12f, cy - 14f, r * 1.8f, P.CoralLight, P.CoralDeep));
        pen.Polygon(Chord(cx, cy, r, cy - 8f, cy + 8f), pen.Linear(cx - r, 0f, Color.White, cx + r, 0f, P.SteelLight));
        pen.Gloss(cx - 13f, cy - 16f, 9f, 7f, 0.6f);
        // What is under the waterline shows through the water.
        pen.Polygon(Chord(cx, cy, r + pen.Outline, water, cy + r + pen.Outline), P.Sea.Alpha(0.7f));
        pen.StrokeEllipse(cx, water, r + 6f, 8f, 4f, new Color(1f, 1f, 1f, 0.85f));
    }

    /// <summary>The part of a circle between two heights.</summary>
    private static Vector2[] Chord(float cx, float cy, float r, float top, float bottom)
    {
        var a0 = MathF.Asin(Math.Clamp((top - cy) / r, -1f, 1f));
        var a1 = MathF.Asin(Math.Clamp((bottom - cy) / r, -1f, 1f));
        var points = new List<Vector2>(Arc(cx, cy, r, r, a0, a1, 8));
        points.AddRange(Arc(cx, cy, r, r, MathF.PI - a1, MathF.PI - a0, 8));
        return points.ToArray();
    }

    /// <summary>The mast with a lamp, which nods on the float (40 x 64, pivot at its foot).</summary>
    public static void Lamp(Pen pen)
    {
        pen.InkLine(20f, 60f, 20f, 26f, 5f, P.SteelDark);
        pen.Circle(20f, 18f, 16f, P.LemonLight.Alpha(0.45f), 10f);
        pen.InkCircle(20f, 20f, 9f, pen.Radial(17f, 16f, 10f, Color.White, P.Lemon));
        pen.InkRoundRect(11f, 28f, 18f, 6f, 2f, P.SteelDark);
    }

    /// <summary>Rings on the water round the float (192 x 72).</summary>
    public static void Rings(Pen pen)
    {
        pen.StrokeEllipse(96f, 36f, 86f, 28f, 4f, new Color(1f, 1f, 1f, 0.35f), 3f);
        pen.StrokeEllipse(96f, 36f, 62f, 19f, 5f, new Color(1f, 1f, 1f, 0.6f), 2f);
    }

    /// <summary>A plume of splashed water, foot at the bottom (40 x 64).</summary>
    public static void Splash(Pen pen)
    {
        var drop = new List<Vector2> { V(20f, 4f) };
        drop.AddRange(Arc(20f, 46f, 14f, 14f, -MathF.PI * 0.1f, MathF.PI * 1.1f, 12));
        pen.Polygon(drop.ToArray(), P.Foam.Alpha(0.95f));
        pen.Circle(20f, 46f, 14f, P.Foam.Alpha(0.95f));
        pen.Ellipse(20f, 56f, 16f, 6f, new Color(1f, 1f, 1f, 0.9f));
        pen.Circle(14f, 36f, 3f, Color.White);
        pen.Circle(30f, 14f, 3.5f, P.Foam);
    }
}
