/*
 * Measures the town's world panels as rectangles and checks that they neither cover what they
 * should leave free nor run past the window. The first test compares panels in world space, while
 * the other two open panels by tap, let the town settle and project them to the screen for three
 * window sizes. Bounds and SpriteBounds produce the world rectangles, OnScreen projects them, and
 * Overlap and Inside judge them. Problems are gathered in a list, so one failing run names them
 * together.
 */
using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.UI;
using OrvaneFramework.Managers.Gameplay;

namespace Driftholm.Tests.Scenes;

[Collection("GameStatics")]
public class TownPanelLayoutTests
{
    [Fact]
    public void Bubbles_and_bars_of_a_station_with_the_most_stands_never_cover_one_another_or_the_pier()
    {
        using var town = new RealTown(RealTown.EveryStandOpen());
        // Where each kind of panel sits relative to its owner, read from a live customer and waiter.
        var customer = town.All<CustomerEntity>().First();
        // Stored relative to the customer, so that one measured bubble can stand in for a customer
        // at any queue place.
        var bubble = Relative(Bounds(customer.GameObject.GetComponentInChildren<OrderCanvas>(true)!.GameObject), customer.Transform.Position);
        var waiter = town.All<WaiterEntity>().First();
        var waiterBar = Relative(Bounds(waiter.GameObject.GetComponentInChildren<WaiterCanvas>(true)!.GameObject), waiter.Transform.Position);
        var problems = new List<string>();

        foreach (var level in RealTown.Layout().Levels)
        {
            // The pier's X is its centre line, so half the width is taken off to get the left
            // edge; From and To are heights above the level's origin.
            var pier = new Rect(level.Origin.X + level.Pier.X - level.Pier.Width / 2f, level.Origin.Y + level.Pier.From, level.Pier.Width, level.Pier.To - level.Pier.From);
            foreach (var slot in town.All<MachineSlot>().Where(s => level.Platforms.Any(p => p.Id == s.Id)))
            {
                // With fewer than four stands the crowded case would not be tested, and the check
                // could pass for the wrong reason.
                Assert.Equal(4, slot.machines.Count);
                var panels = new List<(int Column, string What, Rect Where)>();
                for (var i = 0; i < slot.machines.Count; i++)
                {
                    // The stand's bar is measured where it is, while the bubble and the waiter's
                    // bar are moved to the places where their owners would stand. Four columns of
                    // three give twelve rectangles a station.
                    panels.Add((i, "stand bar", Bounds(slot.machines[i].GameObject.GetComponentInChildren<MachineWorkingCanvas>(true)!.GameObject)));
                    panels.Add((i, "bubble", Moved(bubble, slot.queueSlots[i].Transform.Position)));
                    panels.Add((i, "waiter bar", Moved(waiterBar, slot.queueSlots[i].WaiterPivot.Position)));
                }
                foreach (var a in panels)
                {
                    if (Overlap(a.Where, pier)) problems.Add($"{slot.Id} {a.What} {a.Column} covers the pier");
                    foreach (var b in panels)
                    {
                        // The waiter's bar gives way to the bubble in the same column: one hides as the other shows.
                        var sameColumnPair = a.Column == b.Column && (a.What, b.What) is ("bubble", "waiter bar") or ("waiter bar", "bubble");
                        // The ordering skips a panel against itself and the second visit of a
                        // pair, so an overlap is reported once. Twelve panels make 66 pairs;
                        // leaving out the four bubble and waiter bar pairs of one column, 62 are
                        // compared.
                        if ((a.Column, a.What).CompareTo((b.Column, b.What)) >= 0 || sameColumnPair) continue;
                        if (Overlap(a.Where, b.Where)) problems.Add($"{slot.Id} {a.What} {a.Column} overlaps {b.What} {b.Column}");
                    }
                }
            }
        }

        Assert.Empty(problems);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    public void The_open_upgrade_panel_stands_beside_its_stands_and_inside_the_window(int width, int height)
    {
        // Both levels are unlocked here, so that stations in either column can be brought into
        // view and tapped.
        using var town = new RealTown(RealTown.EveryStandOpen(), "\"L1\",\"L2\"", width, height);
        var problems = new List<string>();
        var screen = new Rect(0f, 0f, width, height);
        var size = new Vector2(width, height);

        var camera = town.All<CameraManager>().Single();
        foreach (var slot in town.All<MachineSlot>().Where(s => s.machines.Count > 0))
        {
            // A station is tapped where the player sees it: in its level's column.
            var level = slot.GameObject.GetComponentInParent<global::Level>()!.LevelId;
            // The camera must be on the station's level before the tap, because the panel is
            // judged by where it lands on the screen. OnTap is called directly, so no pointer or
            // collider takes part in this test.
            camera.SwitchCurrentHandle(Array.FindIndex(camera.handles, h => h.levelIdRequired == level));
            ((Driftholm.Platform.Physics.ITapHandler)slot).OnTap();
            // Lets the camera and the opening panel settle, as a rectangle read in mid-movement
            // would say nothing about the final place.
            for (var i = 0; i < 120; i++) town.Game.Step();
            var panel = (MachineUpgradeCanvas)slot.machineUpgradeCanvas;
            // The bonus pop-ups show over the panel after an upgrade, so they count as the panel.
            var onScreen = OnScreen(town.Camera, Bounds(panel.GameObject, includeHidden: true), size);
            if (!Inside(onScreen, screen)) problems.Add($"{slot.Id}'s panel {Show(onScreen)} is cut by the window's edge");
            foreach (var stand in slot.machines)
            {
                var picture = OnScreen(town.Camera, SpriteBounds(stand.standSprite!), size);
                if (Overlap(onScreen, picture)) problems.Add($"{slot.Id}'s panel {Show(onScreen)} covers its stand {Show(picture)}");
            }
            // Closed before the next station is tapped, so that one panel is open at a time.
            panel.HideCanvas();
        }

        Assert.Empty(problems);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    public void The_purchase_panel_of_a_platform_on_offer_stays_inside_the_window(int width, int height)
    {
        // The top platform of the first level and the first of the second are on offer.
        var bought = string.Join(",", new[] { "P1", "P2", "P3" }.Select(id => $"\"{id}\":{{\"Level\":1,\"UnlockedSlots\":[0]}}"));
        using var town = new RealTown(bought, "\"L1\",\"L2\"", width, height);
        var camera = town.All<CameraManager>().Single();
        var problems = new List<string>();
        // A platform counts as on offer when it is ready to build, visible, and its station is not
        // yet active.
        var offered = town.All<global::Platform>().Where(p => p.CurrentState == PlatformStateType.ReadyToBuild && p.GameObject.ActiveInHierarchy && !p.machineSlot.GameObject.ActiveSelf).ToList();
        // Pins the selection down first: with an empty list the loop below would check nothing and
        // the test would still pass.
        Assert.Equal(["P4", "P5"], offered.Select(p => p.id).Order());

        foreach (var platform in offered)
        {
            var level = platform.GameObject.GetComponentInParent<global::Level>()!.LevelId;
            camera.SwitchCurrentHandle(Array.FindIndex(camera.handles, h => h.levelIdRequired == level));
            ((Driftholm.Platform.Physics.ITapHandler)platform).OnTap();
            for (var i = 0; i < 120; i++) town.Game.Step();
            // There is an unlock canvas for more than one platform, so the right one is found
            // through its parent.
            var panel = town.All<PlatformUnlockCanvas>().Single(p => p.GameObject.GetComponentInParent<global::Platform>() == platform);
            var onScreen = OnScreen(town.Camera, Bounds(panel.GameObject), new Vector2(width, height));
            if (!Inside(onScreen, new Rect(0f, 0f, width, height))) problems.Add($"{platform.id}'s panel {Show(onScreen)} is cut by the window's edge");
            panel.HideCanvas();
        }

        Assert.Empty(problems);
    }

    /// <summary>The world rectangle around every picture and text of a world panel.</summary>
    private static Rect Bounds(GameObject panel, bool includeHidden = false)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        // Starting from reversed extremes lets the first corner set both limits. The panel needs
        // at least one graphic, or the limits stay reversed.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var graphic in panel.GetComponentsInChildren<Graphic>(includeHidden))
        {
            graphic.GameObject.GetComponent<RectTransform>()!.GetWorldCorners(corners);
            foreach (var corner in corners)
            {
                // All four corners are taken into account, so the result encloses a graphic even
                // if it is turned or mirrored.
                min = Vector2.Min(min, new Vector2(corner.X, corner.Y));
                max = Vector2.Max(max, new Vector2(corner.X, corner.Y));
            }
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// The pivot is a fraction of the size, so the lower left corner lies pivot times size before
    /// the position. A 2 by 3 sprite with pivot (0.5, 0) at (10, 5) covers (9, 5) to (11, 8).
    /// Rotation is not considered.
    /// </summary>
    private static Rect SpriteBounds(SpriteRenderer renderer)
    {
        var sprite = renderer.Sprite!;
        var size = sprite.Size * new Vector2(renderer.Transform.LossyScale.X, renderer.Transform.LossyScale.Y);
        var position = renderer.Transform.Position;
        return new Rect(position.X - sprite.Pivot.X * size.X, position.Y - sprite.Pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>
    /// Projects two opposite corners only, which is enough as long as the camera is not rolled and
    /// the rectangle stays upright on the screen.
    /// </summary>
    private static Rect OnScreen(Camera camera, Rect world, Vector2 screen)
    {
        var a = camera.WorldToScreenPoint(new Vector3(world.X, world.Y, 0f), screen);
        var b = camera.WorldToScreenPoint(new Vector3(world.XMax, world.YMax, 0f), screen);
        return new Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }

    /// <summary>
    /// Rounds to whole pixels for the message, so an edge that is out by a fraction of a pixel can
    /// read as if it were level.
    /// </summary>
    private static string Show(Rect r) => FormattableString.Invariant($"({r.X:0},{r.Y:0})-({r.XMax:0},{r.YMax:0})");

    private static Rect Relative(Rect rect, Vector3 owner) => rect with { X = rect.X - owner.X, Y = rect.Y - owner.Y };

    private static Rect Moved(Rect rect, Vector3 owner) => rect with { X = rect.X + owner.X, Y = rect.Y + owner.Y };

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: spans 0 to 2 and 2
    /// to 4 fail at 2 &lt; 2.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// Edges are inclusive, so a panel that exactly fills the window is still inside.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) => inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;
}
