/*
 * Presses and releases a button through the simulated pointer and checks that a usable one
 * shrinks, an unusable one shakes, and both return to rest.
 */
using System.Numerics;
using Core.UI.Components;
using Driftholm.Platform.UI;

namespace Driftholm.Tests.ui;

public class ButtonAnimatorTests
{
    [Theory]
    [InlineData(true, 0.9f, false)]
    [InlineData(false, 1f, true)]
    public void A_press_shrinks_a_usable_button_and_shakes_one_that_is_not(bool interactable, float heldScale, bool shakes)
    {
        var rig = new UiRig();
        var rect = UiRig.Element(rig.Canvas.Transform, "Button");
        // With anchors and pivot at zero the button spans (0, 0) to (200, 100), so the pointer at
        // (100, 50) hits its middle.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(200f, 100f);
        rect.GameObject.AddComponent(new Image());
        rect.GameObject.AddComponent(new Button { Interactable = interactable });
        rect.GameObject.AddComponent(new ButtonAnimator());
        rig.Source.MoveTo(100f, 50f);
        rig.Frame();
        var rest = rect.Transform.Position;

        rig.Source.Press();
        // Position is sampled four frames in, during the shake; the scale is read later, once it
        // has settled.
        rig.Frame(4);
        var moved = rect.Transform.Position != rest;
        rig.Frame(30);
        Assert.Equal(heldScale, rect.Transform.LocalScale.X, 3);
        Assert.Equal(shakes, moved);

        rig.Source.Release();
        rig.Frame(30);
        Assert.Equal(Vector3.One, rect.Transform.LocalScale);
        Assert.True(Vector3.Distance(rest, rect.Transform.Position) < 1e-3f);
    }
}
