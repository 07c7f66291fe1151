using System.Numerics;
using Driftholm.Platform;
using static Driftholm.Art.Shapes;
using P = Driftholm.Art.TownPalette;

namespace Driftholm.Art;

/// <summary>The fishing corner's pictures: fish shadows under the water, the sleeping fisherman's "z", the little jetty's posts.</summary>
internal static class FishingPainter
{
    /// <summary>A fish seen from above through the water, 128 x 64, its head to the right; soft, so it reads as deep.</summary>
    public static void FishShadow(Pen pen)
    {
        var shade = P.SeaDeep.Alpha(0.55f);
        pen.Ellipse(70f, 32f, 40f, 14f, shade, 5f);
        pen.Polygon([V(34f, 32f), V(8f, 14f), V(14f, 32f), V(8f, 50f)], shade, 4f);
        pen.Polygon([V(62f, 20f), V(76f, 8f), V(84f, 20f)], P.SeaDeep.Alpha(0.4f), 3f);
        pen.Circle(98f, 28f, 2.5f, P.Foam.Alpha(0.35f), 1f);
    }

    /// <summary>A cream "z" with an ink rim, 64 x 64, for the sleep bubbles drifting up.</summary>
    public static void SleepZ(Pen pen)
    {
        ReadOnlySpan<Vector2> z = [V(16f, 16f), V(48f, 16f), V(16f, 48f), V(48f, 48f)];
        pen.Polyline(z, 14f, P.Ink);
        pen.Polyline(z, 7f, P.Foam);
    }
}
