/*
 * Checks that a panel's anchors follow the screen's safe area, and that the top and bottom bars
 * are anchored to the panel's edges. The rig's screen is 1000 by 2000, so expected anchors are
 * pixels divided by those sizes. The component is given frames to apply itself; the tests never
 * call it directly.
 */
using System.Numerics;
using Core.UI.Components;
using Driftholm.Platform;
using Driftholm.Platform.UI;

namespace Driftholm.Tests.ui;

public class SafeAreaScalerTests
{
    /// <summary>
    /// In the second row the left is 50 / 1000 = 0.05, the right (50 + 900) / 1000 = 0.95 and the
    /// top (100 + 1800) / 2000 = 0.95. The bottom stays 0 because it does not conform. Left and
    /// right follow the safe area in every row.
    /// </summary>
    [Theory]
    // safe area x, y, width, height on a 1000 x 2000 screen; conform top, bottom -> panel anchors, top of the top bar's strip, bottom bar's top
    [InlineData(0f, 0f, 1000f, 2000f, true, false, 0f, 0f, 1f, 1f)]
    [InlineData(50f, 100f, 900f, 1800f, true, false, 0.05f, 0f, 0.95f, 0.95f)]
    [InlineData(50f, 100f, 900f, 1800f, false, true, 0.05f, 0.05f, 0.95f, 1f)]
    [InlineData(50f, 100f, 900f, 1800f, true, true, 0.05f, 0.05f, 0.95f, 0.95f)]
    [InlineData(33.3f, 77.7f, 911.1f, 1811.1f, false, false, 0.0333f, 0f, 0.9444f, 1f)]
    public void The_panel_fits_the_safe_area_on_the_edges_it_conforms_to(
        float x, float y, float width, float height, bool top, bool bottom, float minX, float minY, float maxX, float maxY)
    {
        var rig = new UiRig(1000, 2000);
        rig.Ui.Screen.SafeArea = new Rect(x, y, width, height);
        var panel = UiRig.Element(rig.Canvas.Transform, "Panel");
        var topBar = UiRig.Element(rig.Canvas.Transform, "Top bar");
        var bottomBar = UiRig.Element(rig.Canvas.Transform, "Bottom bar");
        panel.GameObject.AddComponent(new SafeAreaScaler { conformTop = top, conformBottom = bottom, topBar = topBar, bottomBar = bottomBar });

        rig.Frame(2);

        AssertNear(new Vector2(minX, minY), panel.AnchorMin);
        AssertNear(new Vector2(maxX, maxY), panel.AnchorMax);
        // An edge that does not conform must sit exactly on the screen's edge, without tolerance.
        if (!top) Assert.Equal(1f, panel.AnchorMax.Y);
        if (!bottom) Assert.Equal(0f, panel.AnchorMin.Y);
        // Zero offsets mean that the anchors alone decide the panel's edges.
        Assert.Equal((Vector2.Zero, Vector2.Zero), (panel.OffsetMin, panel.OffsetMax));
        AssertNear(new Vector2(0f, maxY), topBar.AnchorMin);
        AssertNear(new Vector2(1f, minY), bottomBar.AnchorMax);
    }

    [Fact]
    public void It_applies_again_when_the_safe_area_changes_and_gives_up_without_a_rectangle()
    {
        var rig = new UiRig(1000, 2000);
        var panel = UiRig.Element(rig.Canvas.Transform, "Panel");
        panel.GameObject.AddComponent(new SafeAreaScaler());
        rig.Frame(2);
        Assert.Equal(Vector2.One, panel.AnchorMax);

        // Only the safe area changes here, and a single frame must be enough to notice it: 1900 /
        // 2000 = 0.95.
        rig.Ui.Screen.SafeArea = new Rect(0f, 0f, 1000f, 1900f);
        rig.Frame();
        AssertNear(new Vector2(1f, 0.95f), panel.AnchorMax);

        // A plain object has no RectTransform, so the component logs an error and its object is
        // destroyed.
        var loose = new GameObject(rig.Runtime, "Loose");
        loose.Transform.SetParent(rig.Canvas.Transform, false);
        loose.AddComponent(new SafeAreaScaler());
        rig.Frame(2);
        Assert.True(rig.Log.Contains("Cannot apply safe area - no RectTransform found on Loose"));
        Assert.True(loose.IsDestroyed);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
