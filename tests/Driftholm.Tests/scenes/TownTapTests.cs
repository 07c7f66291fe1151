/*
 * Taps one spot of a running town with a simulated pointer and checks what reacted, so that
 * overlapping tap areas, boxes, tips and panels are told apart. Place turns the name of a case
 * into a world point, creating the tip or bubble first where the case needs one. Tap brings that
 * point into view and presses there, and Outcome then reads the scene's state back as text. The
 * town is built anew for each case, so no earlier tap shows in the result.
 */
using System.Numerics;
using Core.Numbers;
using Driftholm.Platform;
using Driftholm.Platform.Physics;
using Driftholm.Scenes.Templates;
using OrvaneFramework.Managers.Gameplay;
using OrvaneFramework.Managers.Gameplay.Implementation;

namespace Driftholm.Tests.Scenes;

[Collection("GameStatics")]
public class TownTapTests
{
    /// <summary>P1 bought with stands 0 and 2 open and 1 and 3 closed, so the station's tap area (grown for two stands) lies under the box of stand 1; P2 is offered.</summary>
    private const string Machines = "\"P1\":{\"Level\":31,\"UnlockedSlots\":[0,2]}";

    [Theory]
    [InlineData("stand 0", "an open stand, with no collider of its own, over the station's tap area", "upgrade panel of P1")]
    [InlineData("box 1", "a closed box inside the station's tap area", "stand 1 opening")]
    [InlineData("box 3", "a closed box beyond the station's tap area", "stand 3 opening")]
    [InlineData("stand 2", "an open stand the tap area has not reached: stand 1 is still closed", "nothing")]
    [InlineData("tip at place 0", "a tip at a queue place on the deck", "tip collected")]
    [InlineData("tip over stand 0", "a tip lying over the station's tap area", "tip collected")]
    [InlineData("bubble over stand 0", "an order bubble drawn over the stand", "upgrade panel of P1")]
    [InlineData("stand bar over stand 0", "a stand's progress bar over the stand", "upgrade panel of P1")]
    [InlineData("plot P2", "the platform offered for sale", "purchase panel of P2")]
    [InlineData("water", "open sea beside the first platform", "nothing")]
    public void A_tap_reaches_what_is_tapped(string where, string whatIsThere, string expected)
    {
        using var town = new RealTown(Machines, "\"L1\"");
        var slot = town.All<MachineSlot>().Single(s => s.Id == "P1");
        var target = Place(town, slot, where);

        Tap(town, target);

        // The message carries the description of the case beside the result, which a plain
        // equality check would not show.
        Assert.True(expected == Outcome(town, slot), $"{where} ({whatIsThere}) gave {Outcome(town, slot)}");
    }

    private static Vector3 Place(RealTown town, MachineSlot slot, string where)
    {
        // The middle of a stand's picture, a little above its pivot.
        Vector3 Stand(int index) => slot.machines[index].Transform.Position + new Vector3(0f, 1.1f, 0f);
        switch (where)
        {
            // The last character is the stand's index: "stand 2" gives '2' - '0' = 2.
            case "stand 0" or "stand 2": return Stand(where[^1] - '0');
            case "box 1" or "box 3": return slot.machines[where[^1] - '0'].Transform.Position + new Vector3(0f, 0.6f, 0f);
            case "tip at place 0": return LeaveTip(town, slot.queueSlots[0].tipContainer);
            case "tip over stand 0":
                // The child's position is local to the station, so the world point is converted
                // first, and Z is flattened to the station's own plane.
                var spot = slot.GameObject.CreateChild("Tip spot", slot.Transform.InverseTransformPoint(Stand(0)) with { Z = 0f });
                return LeaveTip(town, spot.Transform);
            case "bubble over stand 0":
                // The owner stands 2.2 below the middle of the stand because the bubble is drawn
                // above its owner; the tap is then aimed at the bubble as measured, not at this
                // estimate.
                var owner = slot.GameObject.CreateChild("Someone", slot.Transform.InverseTransformPoint(Stand(0) - new Vector3(0f, 2.2f, 0f)) with { Z = 0f });
                var bubble = (OrderCanvas)new TownPanels(town.Game.Host.TownArt).OrderBubble(owner);
                bubble.InitializeCanvas("shown");
                town.Game.Step();
                return Middle(bubble.GetComponent<Driftholm.Platform.UI.RectTransform>()!);
            case "stand bar over stand 0":
                var bar = slot.machines[0].GameObject.GetComponentInChildren<MachineWorkingCanvas>()!;
                bar.InitializeCanvas(60f, () => { });
                // The bar sits above the stand's roof: tap where it is, pulled onto the stand's top edge.
                var middle = Middle(bar.GetComponent<Driftholm.Platform.UI.RectTransform>()!);
                // Moves the bar down by the gap between its middle and a point 2.2 above the
                // stand's pivot. With the pivot at height 0 and the bar's middle at 3, it drops by
                // 0.8. The middle is measured again afterwards, since the old one is out of date.
                bar.Transform.Position = bar.Transform.Position with { Y = bar.Transform.Position.Y - (middle.Y - (Stand(0).Y + 1.1f)) };
                return Middle(bar.GetComponent<Driftholm.Platform.UI.RectTransform>()!);
            case "plot P2": return town.All<global::Platform>().Single(p => p.id == "P2").Transform.Position;
            default: return slot.Transform.Position + new Vector3(-7f, 0f, 0f);
        }
    }

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite each other, so their average is the centre whatever
    /// the rectangle's pivot.
    /// </summary>
    private static Vector3 Middle(Driftholm.Platform.UI.RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[0] + corners[2]) / 2f;
    }

    private static Vector3 LeaveTip(RealTown town, Transform container)
    {
        var tips = town.Game.Host.SceneLoader.ContextOf("Gameplay")!.Resolve<TipsManager>();
        // An attempt may leave nothing, so it is repeated until the container holds a tip. The
        // limit of 500 keeps a town that never tips from hanging the test; the lookup below then
        // finds no tip and the case fails.
        for (var i = 0; i < 500 && container.ChildCount == 0; i++) tips.TryLeavingTip(container, (BigDouble)100);
        var tip = container.GameObject.GetComponentInChildren<TipComponent>()!;
        // The middle of the coins as drawn, where a player aims.
        return tip.Transform.Position + new Vector3(0f, 0.45f, 0f);
    }

    private static void Tap(RealTown town, Vector3 world)
    {
        var camera = town.All<CameraManager>().Single();
        camera.FocusCameraOnPoint(world);
        // The camera needs time to arrive. The screen point is worked out only afterwards, because
        // it depends on where the camera stands.
        for (var i = 0; i < 90; i++) town.Game.Step();
        var screen = town.Camera.WorldToScreenPoint(world);
        town.Pointer.MoveTo(new Vector2(screen.X, screen.Y));
        // Move, press and release each get a step of their own, so that the input code sees them
        // as separate frames. The last five steps give the reaction time to start.
        town.Game.Step();
        town.Pointer.Press();
        town.Game.Step();
        town.Pointer.Release();
        for (var i = 0; i < 5; i++) town.Game.Step();
    }

    /// <summary>
    /// The first match wins, and panels come before stands and tips. A tap on a tip that also
    /// opened the station's panel would therefore be reported as the panel and fail its case.
    /// </summary>
    private static string Outcome(RealTown town, MachineSlot slot)
    {
        if (((MachineUpgradeCanvas)slot.machineUpgradeCanvas).CanvasGroup.Alpha > 0f) return "upgrade panel of P1";
        if (town.All<PlatformUnlockCanvas>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy && p.CanvasGroup.Alpha > 0f) is { } sale)
        {
            return "purchase panel of " + sale.GameObject.GetComponentInParent<global::Platform>()!.id;
        }
        for (var i = 0; i < slot.machines.Count; i++)
        {
            // Opening is a passing state, so it has to be read soon after the tap.
            if (slot.machines[i].CurrentState is MachineStateType.Unlocking) return $"stand {i} opening";
        }
        // A collected tip is recognised while it is still in the scene, by its collider having
        // been switched off.
        if (town.All<TipComponent>().Any(t => t.GameObject.ActiveInHierarchy && t.clickCollider is { Enabled: false })) return "tip collected";
        return "nothing";
    }
}
