/*
 * Lays out the art that TownArt registers on one labelled sheet, so that it can be checked by eye.
 * Build calls Paint first, because every sprite and skeleton it places comes from the TownArt that
 * Paint returns. It then adds the camera and the water, and fills the sheet in rows from top to
 * bottom using SheetLayout. Paint, Water and ProductNames are shared with the icon sheet.
 */
using System.Diagnostics;
using System.Numerics;
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Raylib;

namespace WindowTests.Host;

/// <summary>
/// The town's world art on one sheet, over tiled water with drifting glints: a platform, a locked one with its buoy,
/// walkways, every stand and closed box, the townspeople and the fisherman posed in their clips, a tip, an order
/// bubble and a world panel put together from its pieces.
/// </summary>
public static class TownArtScene
{
    /// <summary>
    /// Matched by index with TownArt.ProductIds, so the order must be the same and there must be at
    /// least as many names as ids.
    /// </summary>
    public static readonly string[] ProductNames = ["Lemonade", "Coffee", "Ice cream", "Juice", "Hot dogs", "Pizza", "Sushi", "Cake"];

    public static Action<RaylibHost> Build(Runtime runtime, ArtLibrary art)
    {
        var town = Paint(art);
        SheetLayout.Camera(runtime, 7.5f);
        Water(runtime, town, 22f, 16f);

        // The top row: a bought platform with a stand and people, a locked one, walkways, the small world pieces.
        var platform = new Vector2(-6.6f, 4.6f);
        // The group is placed relative to the platform's centre, so changing that one vector moves
        // all of it. Sorting orders climb from the platform at 0 through stands at 2 and people at
        // 4 to the tray at 5 and the item on it at 6.
        SheetLayout.Sprite(runtime, town.Platform, platform, 0);
        SheetLayout.Sprite(runtime, town.QueueMarker, platform + new Vector2(1.4f, -0.9f), 1);
        SheetLayout.Sprite(runtime, town.Stands["P1"], platform + new Vector2(1.4f, 0.2f), 2, 0.8f);
        SheetLayout.Sprite(runtime, town.Stands["P2"], platform + new Vector2(-1.2f, 0.2f), 2, 0.8f);
        SheetLayout.Figure(runtime, town.Customers[0], TownClips.Idle, platform + new Vector2(1.4f, -1.3f), 4, 0.5f);
        var waiter = SheetLayout.Figure(runtime, town.Waiters[0], TownClips.Carry, platform + new Vector2(-0.2f, -1.2f), 4, 0.2f);
        SheetLayout.Sprite(runtime, town.Tray, platform + new Vector2(0.1f, -0.15f), 5, 0.7f);
        SheetLayout.Sprite(runtime, town.ItemIcons["P2"], platform + new Vector2(0.1f, 0.05f), 6, 0.45f);
        SheetLayout.Sprite(runtime, town.TipCoins, platform + new Vector2(2.3f, -1.2f), 3, 0.6f);
        SheetLayout.Label(runtime, "Platform", platform + new Vector2(0f, -2.35f));
        _ = waiter;

        var locked = new Vector2(0.2f, 4.6f);
        SheetLayout.Sprite(runtime, town.LockedOutline, locked, 0);
        // Water and buoy share one position. The splash has the lower order, so the buoy is drawn
        // over it.
        SheetLayout.Figure(runtime, town.BuoyWater, TownClips.Splash, locked + new Vector2(-1.2f, -0.4f), 1, 0.25f);
        SheetLayout.Figure(runtime, town.Buoy, TownClips.BuoyIdle, locked + new Vector2(-1.2f, -0.4f), 2, 0.6f);
        SheetLayout.Sprite(runtime, town.PlusIcon, locked + new Vector2(1.1f, 0f), 3);
        SheetLayout.Label(runtime, "Locked: outline, buoy, plus", locked + new Vector2(0f, -2.35f));

        SheetLayout.Sprite(runtime, town.WalkwayVertical, new Vector2(4.6f, 5.4f), 0);
        SheetLayout.Sprite(runtime, town.WalkwayVertical, new Vector2(4.6f, 3.2f), 0);
        SheetLayout.Sprite(runtime, town.WalkwayHorizontal, new Vector2(6.7f, 5.6f), 0);
        SheetLayout.Sprite(runtime, town.WalkwayHorizontal, new Vector2(8.9f, 5.6f), 0);
        SheetLayout.Label(runtime, "Walkways", new Vector2(7.3f, 4.2f));
        var bubble = new Vector2(6.9f, 2.2f);
        SheetLayout.Sprite(runtime, town.OrderBubble, bubble, 10);
        SheetLayout.Sprite(runtime, town.ItemIcons["P3"], bubble + new Vector2(-0.34f, 0.9f), 11, 0.6f);
        SheetLayout.Text(runtime, "×3", bubble + new Vector2(0.42f, 0.88f), 0.42f, TownPalette.Ink, 11);
        SheetLayout.Label(runtime, "Order", bubble + new Vector2(0f, -0.3f));
        SheetLayout.Sprite(runtime, town.Sparkle, new Vector2(8.8f, 2.9f), 10, 1.4f);
        SheetLayout.Sprite(runtime, town.CoinParticle, new Vector2(8.5f, 2.2f), 10, 1.4f);
        SheetLayout.Sprite(runtime, town.CoinParticle, new Vector2(9.2f, 2.5f), 10, 1.1f);

        // Stands, then their closed boxes wiggling.
        for (var i = 0; i < TownArt.ProductIds.Count; i++)
        {
            var id = TownArt.ProductIds[i];
            // With eight products the columns run from -8.4 to 8.4, centred on the sheet.
            var x = -8.4f + i * 2.4f;
            SheetLayout.Sprite(runtime, town.Stands[id], new Vector2(x, -0.75f), 0);
            SheetLayout.Label(runtime, $"{id} {ProductNames[i]}", new Vector2(x, -1.15f), 0.22f);
            // Every fourth box (i = 3 and 7) is shown opening, 0.22 into its clip. The others idle
            // with a start time that grows by 0.1 per column, so they do not wiggle in step.
            SheetLayout.Figure(runtime, town.StandBoxes[id], i % 4 == 3 ? TownClips.BoxOpen : TownClips.BoxIdle, new Vector2(x, -3.4f), 0, i % 4 == 3 ? 0.22f : 0.1f * i);
        }
        SheetLayout.Label(runtime, "Boxes: \"Idle\" wiggle, \"End\" opening", new Vector2(0f, -3.8f), 0.22f);

        // Townspeople in their clips; the fisherman casts.
        string[] clips = [TownClips.Idle, TownClips.Walk, TownClips.Idle, TownClips.Walk, TownClips.Idle, TownClips.Idle, TownClips.Walk];
        // Customers go round the seven clips, so the eighth starts again with the first. The
        // waiters' index restarts at 0, so only the first waiter carries and the rest idle.
        var figures = town.Customers.Select((data, i) => (data, clips[i % clips.Length])).Concat(town.Waiters.Select((data, i) => (data, i == 0 ? TownClips.Carry : TownClips.Idle))).ToList();
        for (var i = 0; i < figures.Count; i++)
        {
            var (data, clip) = figures[i];
            // The eleventh figure stands at 6.7. A twelfth would stand at 8.25, almost on the
            // fisherman at 8.4, so more townspeople need a smaller step.
            var x = -8.8f + i * 1.55f;
            var figure = SheetLayout.Figure(runtime, data, clip, new Vector2(x, -6.7f), 0, 0.17f * i);
            // Only walkers at odd places are mirrored, so the row shows walking in both
            // directions: figures 1 and 3 are flipped, figure 6 is not.
            figure.Skeleton.FlipX = clip == TownClips.Walk && i % 2 == 1;
            SheetLayout.Label(runtime, $"{data.Name} {clip}", new Vector2(x, -7.1f), 0.19f);
        }
        SheetLayout.Figure(runtime, town.Fisherman, TownClips.FishermanWait, new Vector2(8.4f, -6.7f), 0, 0.5f);
        SheetLayout.Label(runtime, "Fisherman", new Vector2(8.4f, -7.1f), 0.19f);
        // The figures got their clips while being placed, so nothing is left to start once the
        // window is open.
        return _ => { };
    }

    /// <summary>Paints the town's art and says how long it took.</summary>
    public static TownArt Paint(ArtLibrary art)
    {
        // Times only the Register call. The figure printed differs from run to run, unlike the
        // counts beside it.
        var watch = Stopwatch.StartNew();
        var town = TownArt.Register(art);
        Console.WriteLine($"Town art: {town.Sprites.Count} sprites, {town.Skeletons.Count} skeletons, painted in {watch.Elapsed.TotalMilliseconds:F0} ms");
        return town;
    }

    public static void Water(Runtime runtime, TownArt town, float width, float height)
    {
        SheetLayout.Tile(runtime, town.WaterTile, width, height);
        // A fixed seed repeats the same glints on each run, which keeps pictures comparable. Each
        // glint draws x, y, phase and period in that order, so an extra draw in the loop would
        // shift all the later ones.
        var random = new Random(3);
        for (var i = 0; i < 26; i++)
        {
            var sprite = town.WaterShimmers[i % town.WaterShimmers.Count];
            // Subtracting 0.5 centres the spread: a width of 22 gives x from -11 to 11. Order -90
            // is just above the tiles at -100 and below the rest of the sheet.
            var glint = SheetLayout.Sprite(runtime, sprite, new Vector2((random.NextSingle() - 0.5f) * width, (random.NextSingle() - 0.5f) * height), -90);
            // Random phases and periods between 2.5 and 4.5 keep the glints from moving together.
            glint.GameObject.AddComponent(new WaterShimmer { Phase = random.NextSingle(), Period = 2.5f + random.NextSingle() * 2f, Area = new Vector2(6f, 2f) });
        }
    }
}
