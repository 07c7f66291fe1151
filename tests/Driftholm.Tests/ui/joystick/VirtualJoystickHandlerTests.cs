/*
 * Drives the virtual joystick with a scripted pointer and checks its output, its art and its
 * position on the screen. Each test makes its own JoystickRig, presses, drags and releases through
 * it, and waits in whole frames for fades and slides to finish. Results are read from the signals
 * recorded on the rig's bus, from HandleOutput and from the rig's images and transforms.
 */
using System.Numerics;
using Core.Signals.Gameplay;
using OrvaneFramework.Gameplay.Data;

namespace Driftholm.Tests.ui.joystick;

public sealed class VirtualJoystickHandlerTests
{
    /// <summary>
    /// A unit vector (0.36 + 0.64 = 1), so multiplying it by a distance gives an offset of just
    /// that many pixels.
    /// </summary>
    private static readonly Vector2 Along = new(0.6f, 0.8f);

    /// <summary>
    /// A 200-pixel background: the rim at 70 pixels and, by default, the dead zone at 20; a dead zone that reaches
    /// the rim leaves nothing inside and full strength beyond, never a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 45f, 0.5f)]
    [InlineData(0.2f, 10f, 0f)]
    [InlineData(0.2f, 20f, 0f)]
    [InlineData(0.2f, 100f, 1f)]
    [InlineData(0.2f, 70f, 1f)]
    [InlineData(0.7f, 69f, 0f)]
    [InlineData(0.7f, 70f, 0f)]
    [InlineData(0.7f, 71f, 1f)]
    [InlineData(1f, 90f, 0f)]
    [InlineData(1f, 120f, 1f)]
    [InlineData(2.5f, 3f, 0f)]
    public void The_stick_reports_nothing_in_its_dead_zone_and_full_strength_on_its_rim(float deadZone, float distance, float strength)
    {
        // The dead zone is a share of the background's 100-pixel half-size: 0.2 is 20 pixels. At
        // 45 pixels the strength is (45 - 20) / (70 - 20) = 0.5. With 0.7 the zone meets the rim,
        // so 70 still gives nothing and 71 gives 1; with 1 it reaches past the rim, and 90 gives
        // nothing.
        var rig = new JoystickRig(JoystickRig.Behaviour(), deadZone);

        rig.Press(JoystickRig.Centre);
        rig.DragTo(JoystickRig.Centre + Along * distance);

        var output = rig.Moves[^1];
        Assert.True(float.IsFinite(output.X) && float.IsFinite(output.Y), $"output {output}");
        Assert.Equal(strength, output.Length(), 3);
        // Direction is checked only for a non-zero output, since normalising a zero vector yields
        // NaN.
        if (strength > 0f) Assert.True(Vector2.Distance(Along, Vector2.Normalize(output)) < 1e-3f, $"direction {output}");
        Assert.Equal(output, rig.Joystick.HandleOutput);
        // The handle follows the reported strength and not the finger: a drag of 45 pixels leaves
        // it 35 pixels from the centre.
        Assert.Equal(70f * strength, rig.Handle.AnchoredPosition.Length(), 2);
    }

    [Theory]
    [InlineData(JoystickMode.Basic, 1f, 0f)]
    [InlineData(JoystickMode.Hidden, 0f, 0f)]
    [InlineData(JoystickMode.AlwaysShow, 1f, 1f)]
    public void Each_mode_shows_its_art_and_a_release_reports_a_zero_move_before_the_end_of_the_touch(JoystickMode mode, float heldAlpha, float restingAlpha)
    {
        // Made in the basic mode, then told its mode on the bus: the mode can change at any time.
        var rig = new JoystickRig(JoystickRig.Behaviour());
        rig.Bus.Fire(new SetJoystickModeSignal { JoystickBehaviour = JoystickRig.Behaviour(mode) });
        // Checked with no frame in between: the new mode sets the resting alpha at once, without a
        // fade.
        Assert.Equal(mode == JoystickMode.AlwaysShow ? 1f : 0f, rig.BackgroundImage.Color.A);

        rig.Press(JoystickRig.Centre);
        // 100 pixels is beyond the rim, so the output is cut to exactly (0, 1).
        rig.DragTo(JoystickRig.Centre + new Vector2(0f, 100f));
        // Long enough for the fade to end; the same wait after the release covers the fade back.
        rig.Wait(0.6f);
        Assert.Equal(heldAlpha, rig.BackgroundImage.Color.A, 3);
        Assert.Equal(heldAlpha, rig.HandleImage.Color.A, 3);

        rig.Release();
        rig.Wait(0.6f);
        Assert.Equal(restingAlpha, rig.BackgroundImage.Color.A, 3);
        Assert.Equal(restingAlpha, rig.HandleImage.Color.A, 3);
        // The fades change the alpha alone.
        Assert.Equal((0.2f, 0.4f, 0.6f), (rig.BackgroundImage.Color.R, rig.BackgroundImage.Color.G, rig.BackgroundImage.Color.B));

        // The whole list is compared, so a press on the centre must send no move of its own and
        // holding still must not repeat the last one.
        Assert.Equal(["interact True", "move (0, 1)", "move (0, 0)", "interact False"], rig.Fired);
        Assert.Equal(Vector2.Zero, rig.Joystick.HandleOutput);
        Assert.Equal(Vector2.Zero, rig.Handle.AnchoredPosition);
    }

    [Theory]
    [InlineData(JoystickMode.Basic, PointerEndBehaviour.BackToStartPosition)]
    [InlineData(JoystickMode.Basic, PointerEndBehaviour.StartFromLastPosition)]
    [InlineData(JoystickMode.AlwaysShow, PointerEndBehaviour.BackToStartPosition)]
    [InlineData(JoystickMode.AlwaysShow, PointerEndBehaviour.StartFromLastPosition)]
    public void The_background_slides_to_the_touch_and_rests_where_the_end_behaviour_says(JoystickMode mode, PointerEndBehaviour end)
    {
        var rig = new JoystickRig(JoystickRig.Behaviour(mode, PointerStartBehaviour.SlideFromLastLocation, end));
        // The touch is at (120, 180), about 335 pixels from the centre, which leaves room to catch
        // the background on its way.
        var touch = JoystickRig.Centre + new Vector2(-150f, -300f);

        rig.Press(touch);
        rig.Wait(0.25f);
        var halfway = rig.BackgroundOnScreen;
        // Being more than 20 pixels from both ends shows that it slides and does not jump.
        Assert.True(Vector2.Distance(halfway, JoystickRig.Centre) > 20f && Vector2.Distance(halfway, touch) > 20f, $"halfway at {halfway}");
        rig.Wait(0.3f);
        Assert.True(Vector2.Distance(rig.BackgroundOnScreen, touch) < 0.01f, $"held at {rig.BackgroundOnScreen}");

        rig.Release();
        rig.Wait(0.6f);
        // Only the end behaviour decides the resting place; the mode changes what is visible, not
        // where it stands.
        var rest = end == PointerEndBehaviour.BackToStartPosition ? JoystickRig.Centre : touch;
        Assert.True(Vector2.Distance(rig.BackgroundOnScreen, rest) < 0.01f, $"rests at {rig.BackgroundOnScreen}");
    }

    [Fact]
    public void A_press_during_the_hide_fade_keeps_the_background_under_the_finger()
    {
        var rig = new JoystickRig(JoystickRig.Behaviour());
        var first = JoystickRig.Centre + new Vector2(100f, -200f);
        var second = JoystickRig.Centre + new Vector2(-120f, -250f);
        rig.Press(first);
        rig.Wait(0.6f);
        rig.Release();
        // A third of the wait used elsewhere for a full fade, so the second press arrives while
        // the background is still fading out.
        rig.Wait(0.2f);

        rig.Press(second);
        // Outlasts what was left of the interrupted fade, so a late return to the centre or a late
        // hide would show up here.
        rig.Wait(1f);

        Assert.True(Vector2.Distance(rig.BackgroundOnScreen, second) < 0.01f, $"held at {rig.BackgroundOnScreen}");
        Assert.Equal(1f, rig.BackgroundImage.Color.A, 3);
        // The second release must still hide the art and bring the background home, so
        // interrupting one fade does not disable the next.
        rig.Release();
        rig.Wait(0.6f);
        Assert.True(Vector2.Distance(rig.BackgroundOnScreen, JoystickRig.Centre) < 0.01f, $"rests at {rig.BackgroundOnScreen}");
        Assert.Equal(0f, rig.BackgroundImage.Color.A, 3);
    }

    [Fact]
    public void Dragging_the_held_stick_allocates_nothing()
    {
        var rig = new JoystickRig(JoystickRig.Behaviour(), recording: false);
        rig.Press(JoystickRig.Centre);
        // Warms up with the same path that is measured below: a circle of 90 pixels, past the rim,
        // for 12 radians or nearly two turns. One-time allocations thus fall outside the
        // measurement.
        for (var i = 0; i < 120; i++) rig.DragTo(JoystickRig.Centre + 90f * new Vector2(MathF.Cos(i * 0.1f), MathF.Sin(i * 0.1f)));

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++) rig.DragTo(JoystickRig.Centre + 90f * new Vector2(MathF.Cos(i * 0.1f), MathF.Sin(i * 0.1f)));

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
