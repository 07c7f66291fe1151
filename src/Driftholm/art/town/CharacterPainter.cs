/*
 * Paints people as separate body parts and says how those parts fit together. Leg, Arm, Body and
 * Head each draw one part from a CharacterLook, while FishermanHead, RodArm and Raincoat draw the
 * fisherman's own versions. Skin then places finished sprites relative to the feet, using one leg
 * and one arm sprite for both sides. The size constants, the pivots and the fixed coordinates in
 * the painters describe the same canvases, so a change to one needs the others checked. Painters
 * count y downwards from the top, pivots count upwards from the bottom.
 */
using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using static Driftholm.Art.Shapes;
using P = Driftholm.Art.TownPalette;

namespace Driftholm.Art;

/// <summary>
/// Townspeople as skeleton parts: legs hang from the hips, arms from the shoulders, the head sits on the body.
/// Big heads and short bodies, with faces: eyes with a glint, blush and a smile.
/// </summary>
internal static class CharacterPainter
{
    /// <summary>
    /// Ties the pixel sizes to the offsets in Skin. A leg has 60 pixels below its pivot, and 60 /
    /// 128 = 0.469 nearly matches the hip height of 0.47, so the feet meet the ground.
    /// </summary>
    public const float PixelsPerUnit = 128f;
    /// <summary>
    /// In the same units as the offsets in Skin: 1.7 * 128 is about 218 pixels.
    /// </summary>
    public const float FigureHeight = 1.7f;

    /// <summary>
    /// These are canvas sizes in pixels, outline included, so the drawn shapes are smaller. Leg,
    /// Arm and the two head painters take their centre line from them, but Body and Raincoat have
    /// 44, half of 88, written into their coordinates.
    /// </summary>
    public const int LegWidth = 28;
    public const int LegHeight = 64;
    public const int BodyWidth = 88;
    public const int BodyHeight = 84;
    public const int ArmWidth = 26;
    public const int ArmHeight = 60;
    public const int HeadSize = 108;

    /// <summary>
    /// Fractions of the canvas with y from the bottom: 1 - 4 / 64 = 0.9375 is 4 pixels below the
    /// top, exactly where Leg starts its line. The leg therefore swings from the hip.
    /// </summary>
    public static Vector2 LegPivot => new(0.5f, 1f - 4f / LegHeight);

    /// <summary>
    /// Six pixels above the bottom is y = 78 when counted from the top, the lower edge of the hips
    /// in Body and Raincoat.
    /// </summary>
    public static Vector2 BodyPivot => new(0.5f, 6f / BodyHeight);

    /// <summary>
    /// Six pixels below the top edge, close to the upper end of the sleeve, so the arm turns at the
    /// shoulder.
    /// </summary>
    public static Vector2 ArmPivot => new(0.5f, 1f - 6f / ArmHeight);

    /// <summary>
    /// Eight pixels above the bottom is y = 100 from the top, which is the chin: the face is
    /// centred at 60 with radius 40. Moving the face means moving this too.
    /// </summary>
    public static Vector2 HeadPivot => new(0.5f, 8f / HeadSize);

    /// <summary>The parts of a figure, back to front, placed relative to its feet.</summary>
    public static Skin Skin(string name, Sprite leg, Sprite body, Sprite arm, Sprite head) => new(name,
    [
        new SkinPart(PartRole.LeftArm, arm, new Vector2(-0.28f, 0.92f)),
        new SkinPart(PartRole.RightArm, arm, new Vector2(0.28f, 0.92f)),
        new SkinPart(PartRole.LeftLeg, leg, new Vector2(-0.12f, 0.47f)),
        new SkinPart(PartRole.RightLeg, leg, new Vector2(0.12f, 0.47f)),
        new SkinPart(PartRole.Body, body, new Vector2(0f, 0.42f)),
        new SkinPart(PartRole.Head, head, new Vector2(0f, 0.96f)),
    ]);

    /// <summary>
    /// Uses Bottom only for trousers; with a skirt the leg is thinner and skin-coloured, and Body
    /// paints the skirt itself.
    /// </summary>
    public static void Leg(Pen pen, CharacterLook look)
    {
        const float cx = LegWidth * 0.5f;
        if (look.Skirt) pen.InkLine(cx, 4f, cx, 50f, 13f, look.Skin);
        else pen.InkLine(cx, 4f, cx, 50f, 19f, pen.Linear(cx - 10f, 0f, look.Bottom.Lighter(0.1f), cx + 10f, 0f, look.Bottom.Darker(0.12f)));
        // Painted last to cover the end of the leg at y = 50.
        pen.InkRoundRect(3f, 47f, LegWidth - 6f, 13f, 6f, pen.Vertical(47f, look.Shoes.Lighter(0.2f), 60f, look.Shoes));
        pen.Line(7f, 50f, 15f, 50f, 2f, new Color(1f, 1f, 1f, 0.35f));
    }

    /// <summary>
    /// Draws the whole bare arm first and lays the short sleeve over it. The sleeve is wider, 18
    /// against 12, so no skin shows beside it.
    /// </summary>
    public static void Arm(Pen pen, CharacterLook look)
    {
        const float cx = ArmWidth * 0.5f;
        pen.InkLine(cx, 8f, cx, 46f, 12f, look.Skin);
        pen.InkCircle(cx, 49f, 7.5f, look.Skin);
        pen.InkLine(cx, 8f, cx, 32f, 18f, look.Top);
        pen.Line(cx - 4f, 8f, cx - 4f, 30f, 3f, new Color(1f, 1f, 1f, 0.25f));
    }

    /// <summary>
    /// Works outwards through the clothes, from hips to shirt, neckline, apron and bow tie, each
    /// covering part of what came before. The optional pieces are skipped when their colour is
    /// null.
    /// </summary>
    public static void Body(Pen pen, CharacterLook look)
    {
        var top = look.Top;
        // Hips first, the shirt over them.
        if (look.Skirt)
        {
            // Starts at y = 56, above the shirt's lower edge at 66, so the waist is tucked under
            // and no gap can show.
            pen.InkPolygon([V(22f, 56f), V(66f, 56f), V(78f, 80f), V(10f, 80f)], pen.Vertical(56f, look.Bottom.Lighter(0.1f), 80f, look.Bottom.Darker(0.1f)));
            pen.Line(18f, 76f, 70f, 76f, 2.5f, look.Bottom.Darker(0.25f).Alpha(0.6f));
        }
        else
        {
            pen.InkRoundRect(16f, 52f, 56f, 26f, 10f, look.Bottom);
        }
        pen.InkRoundRect(14f, 6f, 60f, 60f, 22f, pen.Vertical(6f, top.Lighter(0.12f), 66f, top.Darker(0.12f)));
        // Half a pixel narrower than the shirt on each side, which leaves the ink outline at the
        // edges in view.
        if (look.Stripe is { } stripe) pen.Rect(14.5f, 30f, 59f, 10f, stripe);
        pen.Polygon([V(34f, 6f), V(54f, 6f), V(44f, 18f)], look.Skin);
        pen.Polyline([V(33f, 7f), V(44f, 19f), V(55f, 7f)], 2.5f, top.Darker(0.35f));
        if (look.Apron is { } apron)
        {
            // A bib apron: straps over the shoulders, ties at the waist, a pocket, down over the hips.
            pen.Line(30f, 8f, 31f, 28f, 3f, apron.Darker(0.2f));
            pen.Line(58f, 8f, 57f, 28f, 3f, apron.Darker(0.2f));
            pen.InkPolygon([V(29f, 26f), V(59f, 26f), V(62f, 50f), V(66f, 80f), V(22f, 80f), V(26f, 50f)], pen.Vertical(26f, apron.Lighter(0.1f), 80f, apron.Darker(0.1f)));
            // Spans the shirt's full width, from 14 to 74, so the tie seems to run round the back.
            pen.Line(14f, 50f, 74f, 50f, 3f, apron.Darker(0.3f));
            pen.InkRoundRect(35f, 58f, 18f, 12f, 3f, apron.Darker(0.12f));
        }
        else
        {
            // Buttons appear only without an apron, whose bib would cover that spot.
            pen.Circle(44f, 34f, 2.5f, top.Darker(0.3f));
            pen.Circle(44f, 46f, 2.5f, top.Darker(0.3f));
        }
        if (look.BowTie is { } bow)
        {
            pen.InkPolygon([V(44f, 16f), V(34f, 10f), V(34f, 22f)], bow);
            pen.InkPolygon([V(44f, 16f), V(54f, 10f), V(54f, 22f)], bow);
            // The knot goes last to hide the point where the two wings meet.
            pen.InkCircle(44f, 16f, 3.5f, bow.Lighter(0.2f));
        }
        pen.Gloss(26f, 20f, 7f, 10f, 0.25f);
    }

    /// <summary>
    /// Sandwiches the face between two layers of hair: back hair, ears, face disc, TopHair, then
    /// the features. Painting the face disc later would wipe out the fringe.
    /// </summary>
    public static void Head(Pen pen, CharacterLook look)
    {
        const float cx = HeadSize * 0.5f;
        const float cy = 60f;
        const float r = 40f;
        var hair = look.Hair;
        // One gradient in head coordinates serves back and top hair, so the shades agree where the
        // two layers meet.
        var hairPaint = pen.Vertical(10f, hair.Lighter(0.15f), 100f, hair.Darker(0.1f));
        // Hair that falls behind the face.
        switch (look.Style)
        {
            case CharacterHair.Bob:
                pen.InkRoundRect(cx - r - 7f, cy - r - 5f, 2f * r + 14f, 2f * r + 2f, r, hairPaint);
                break;
            case CharacterHair.Long:
                pen.InkRoundRect(cx - r - 6f, cy - r, 2f * r + 12f, 2f * r + 12f, 24f, hairPaint);
                break;
            case CharacterHair.Bun:
                pen.InkCircle(cx, cy - r - 6f, 15f, hairPaint);
                break;
            case CharacterHair.Ponytail:
                pen.InkEllipse(cx + r + 2f, cy - 4f, 11f, 24f, hairPaint);
                pen.InkCircle(cx + r - 4f, cy - 24f, 7f, P.Coral);
                break;
        }
        // The ears are centred one pixel inside the face's edge, so the disc painted next hides
        // their inner halves.
        pen.InkCircle(cx - r + 1f, cy + 4f, 8f, look.Skin);
        pen.InkCircle(cx + r - 1f, cy + 4f, 8f, look.Skin);
        pen.InkCircle(cx, cy, r, pen.Radial(cx - 12f, cy - 14f, r * 1.4f, look.Skin.Lighter(0.18f), look.Skin));
        TopHair(pen, look, cx, cy, r, hairPaint);
        Face(pen, look, cx, cy);
    }

    private static void TopHair(Pen pen, CharacterLook look, float cx, float cy, float r, Driftholm.Platform.Drawing.Paint hairPaint)
    {
        switch (look.Style)
        {
            case CharacterHair.Curly:
                var curls = Arc(cx, cy - 2f, r + 2f, r + 2f, MathF.PI * 0.95f, MathF.PI * 2.05f, 8);
                // All the ink goes down before any colour. Outlining curls one at a time would
                // draw lines across their neighbours; this way only the outer edge of the whole
                // mass keeps an outline.
                foreach (var c in curls) pen.Circle(c.X, c.Y, 13f + pen.Outline, P.Ink);
                pen.Polygon(Arc(cx, cy, r + 1f, r + 1f, MathF.PI, MathF.Tau, 12), P.Ink);
                foreach (var c in curls) pen.Circle(c.X, c.Y, 13f, hairPaint);
                pen.Polygon(Arc(cx, cy - 3f, r - 2f, r - 8f, MathF.PI, MathF.Tau, 12), hairPaint);
                foreach (var c in curls) pen.Circle(c.X - 3f, c.Y - 4f, 4f, new Color(1f, 1f, 1f, 0.18f));
                break;
            case CharacterHair.Cap:
                // The cap shares the colour of the chest stripe that Body paints, and is coral for
                // a look without one.
                var cap = look.Stripe ?? P.Coral;
                // The hair goes under the crown and brim, so only what sticks out below them is
                // seen.
                pen.InkPolygon(Fringe(cx, cy, r, 0.55f, 6f), hairPaint);
                var crown = new List<Vector2>(Arc(cx, cy - 8f, r + 2f, r - 2f, MathF.PI, MathF.Tau, 14));
                pen.InkPolygon(crown.ToArray(), pen.Vertical(cy - r - 8f, cap.Lighter(0.15f), cy - 8f, cap.Darker(0.1f)));
                pen.InkEllipse(cx + 10f, cy - 8f, r * 0.8f, 8f, cap.Darker(0.15f));
                pen.InkCircle(cx, cy - r - 8f, 4f, cap);
                pen.Gloss(cx - 14f, cy - r + 2f, 9f, 5f, 0.35f);
                break;
            default:
                // Reached by Short, Bob, Bun, Long and Ponytail. Short gets a higher fringe and
                // shorter sides than the rest.
                var depth = look.Style is CharacterHair.Short ? 0.42f : 0.5f;
                pen.InkPolygon(Fringe(cx, cy, r, depth, look.Style is CharacterHair.Short ? 4f : 8f), hairPaint);
                pen.Gloss(cx - 14f, cy - r + 8f, 10f, 5f, 0.3f);
                break;
        }
    }

    /// <summary>The hair over the top of the head, with a wavy fringe whose lowest point is <paramref name="depth"/> of the radius below the crown.</summary>
    private static Vector2[] Fringe(float cx, float cy, float r, float depth, float sides)
    {
        // Runs from the left side over the crown to the right; the points added below return from
        // right to left and close the loop. Keep that order, or the outline crosses itself.
        var points = new List<Vector2>(Arc(cx, cy, r + 3f, r + 4f, MathF.PI * 0.92f, MathF.PI * 2.08f, 16));
        // Depth is multiplied by 1.5 radii in effect: 0.42 with r = 40 gives 25.2 below the crown,
        // or y = 45.2 for a centre at 60. The wave then varies from 6 above to 2 below that line.
        var fringeY = cy - r + r * depth * 2f * 0.75f;
        points.Add(V(cx + r - 2f, cy + sides));
        points.Add(V(cx + r * 0.55f, fringeY - 4f));
        points.Add(V(cx + r * 0.2f, fringeY + 2f));
        points.Add(V(cx - r * 0.15f, fringeY - 6f));
        points.Add(V(cx - r * 0.5f, fringeY + 1f));
        points.Add(V(cx - r + 2f, cy + sides));
        return points.ToArray();
    }

    /// <summary>
    /// Places all features by offsets from the given centre, so FishermanHead can shift the whole
    /// face up by passing a smaller cy.
    /// </summary>
    private static void Face(Pen pen, CharacterLook look, float cx, float cy)
    {
        var brow = look.Hair.Darker(0.2f);
        foreach (var side in new[] { -1f, 1f })
        {
            var ex = cx + side * 14f;
            var ey = cy + 6f;
            pen.Ellipse(ex, ey, 5f, 6.5f, P.Eye);
            // The glint is offset to the left in both eyes rather than mirrored, as if from one
            // light.
            pen.Circle(ex - 1.5f, ey - 2.5f, 2f, Color.White);
            pen.Line(ex - 5f, ey - 12f, ex + 5f, ey - 13f - side * 0.5f, 3f, brow);
            pen.Ellipse(cx + side * 24f, cy + 18f, 7f, 4.5f, P.Blush, 4f);
        }
        if (look.Glasses)
        {
            // Repeats the eye offsets of 14 and 6, so rims and eyes must be moved together. With
            // radius 10 the rims' inner edges are at cx - 4 and cx + 4, where the bridge joins
            // them.
            foreach (var side in new[] { -1f, 1f }) pen.StrokeCircle(cx + side * 14f, cy + 6f, 10f, 2.5f, P.Ink);
            pen.Line(cx - 4f, cy + 5f, cx + 4f, cy + 5f, 2.5f, P.Ink);
        }
        pen.Polyline(Arc(cx, cy + 16f, 6f, 4f, MathF.PI * 0.15f, MathF.PI * 0.85f, 6), 2.5f, P.Ink);
    }

    /// <summary>The fisherman's head: a knitted cap and a grey beard.</summary>
    public static void FishermanHead(Pen pen, CharacterLook look)
    {
        const float cx = HeadSize * 0.5f;
        const float cy = 60f;
        const float r = 40f;
        pen.InkCircle(cx - r + 1f, cy + 4f, 8f, look.Skin);
        pen.InkCircle(cx + r - 1f, cy + 4f, 8f, look.Skin);
        pen.InkCircle(cx, cy, r, pen.Radial(cx - 12f, cy - 14f, r * 1.4f, look.Skin.Lighter(0.18f), look.Skin));
        var beard = look.Hair;
        // The arc follows the jaw from right to left; the three extra points return along the top
        // edge, dipping in the middle. The moustache is then laid over that dip.
        var chin = new List<Vector2>(Arc(cx, cy + 8f, r - 2f, r - 4f, 0f, MathF.PI, 12)) { V(cx - r + 6f, cy + 10f), V(cx, cy + 20f), V(cx + r - 6f, cy + 10f) };
        pen.InkPolygon(chin.ToArray(), pen.Vertical(cy + 8f, beard.Lighter(0.2f), cy + r, beard));
        pen.InkEllipse(cx, cy + 18f, 12f, 5f, beard.Lighter(0.1f));
        // Comes after the beard, which would otherwise cover the smile. Face takes its brow colour
        // from Hair, so it gets a darkened copy and the caller's look stays unchanged.
        Face(pen, look with { Hair = beard.Darker(0.3f) }, cx, cy - 2f);
        pen.Ellipse(cx, cy + 20f, 5f, 3f, P.CoralDeep);
        // A knitted cap with a turned-up cuff and a bobble.
        var cap = P.Coral;
        // Painted before the crown, which hides the lower part of the bobble.
        pen.InkCircle(cx, cy - r - 10f, 9f, P.Cream);
        pen.InkPolygon(Arc(cx, cy - 6f, r + 3f, r + 2f, MathF.PI, MathF.Tau, 16), pen.Vertical(cy - r - 8f, cap.Lighter(0.15f), cy - 6f, cap.Darker(0.1f)));
        // The ribs lean inwards towards the top, from 13 apart to 9, and the outer ones end lower
        // to follow the curve of the crown.
        for (var i = -2; i <= 2; i++) pen.Line(cx + i * 13f, cy - 16f, cx + i * 9f, cy - r + 2f + MathF.Abs(i) * 4f, 2.5f, cap.Darker(0.25f).Alpha(0.6f));
        // Covers y = 42 to 56, hiding the lower ends of the ribs at 44 and the crown's flat edge
        // at 54.
        pen.InkRoundRect(cx - r - 5f, cy - 18f, 2f * r + 10f, 14f, 6f, pen.Vertical(cy - 18f, cap.Lighter(0.1f), cy - 4f, cap.Darker(0.15f)));
        pen.Gloss(cx - 16f, cy - r + 2f, 9f, 5f, 0.4f);
    }

    /// <summary>The fisherman's right arm with the rod held up over the water (150 x 190; shoulder at (20, 136)).</summary>
    public static void RodArm(Pen pen, CharacterLook look)
    {
        // Arm, sleeve, rod and hand are layered in that order, so the hand painted last closes
        // over the rod's handle.
        pen.InkLine(20f, 138f, 20f, 172f, 13f, look.Skin);
        pen.InkLine(20f, 138f, 20f, 160f, 19f, look.Top);
        pen.InkLine(16f, 178f, 142f, 12f, 5f, P.Wood);
        pen.InkLine(16f, 178f, 40f, 146f, 8f, P.WoodDark);
        pen.InkCircle(32f, 168f, 8f, P.SteelLight);
        pen.Circle(142f, 12f, 3f, P.Coral);
        pen.InkCircle(20f, 175f, 8f, look.Skin);
    }

    /// <summary>The fisherman's body: a raincoat with toggles and a wide collar.</summary>
    public static void Raincoat(Pen pen, CharacterLook look)
    {
        var coat = look.Top;
        // Has the same hip shape as Body, so the coat fits the same canvas and pivot. Only Top and
        // Bottom are read here; skirt, stripe, apron and bow tie have no effect.
        pen.InkRoundRect(16f, 52f, 56f, 26f, 10f, look.Bottom);
        pen.InkRoundRect(12f, 6f, 64f, 66f, 22f, pen.Vertical(6f, coat.Lighter(0.15f), 72f, coat.Darker(0.12f)));
        pen.Line(44f, 16f, 44f, 70f, 2.5f, coat.Darker(0.35f));
        foreach (var y in new[] { 30f, 44f, 58f }) pen.InkRoundRect(38f, y, 12f, 5f, 2f, P.Cream);
        // Laid over the upper end of the front seam, which starts at y = 16 while the collar's
        // point reaches down to 20.
        pen.InkPolygon([V(28f, 6f), V(44f, 20f), V(60f, 6f), V(56f, 2f), V(32f, 2f)], coat.Darker(0.1f));
        pen.Gloss(24f, 22f, 6f, 12f, 0.3f);
    }
}
