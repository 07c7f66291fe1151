/*
 * Checks which touches the input manager reports when a button covers part of the screen. Rig
 * places the button and the manager on a UI rig and writes the manager's start and end events down
 * as text. Touch then plays a move, press, drag and release, running frames in between, and the
 * tests compare the resulting list.
 */
using System.Numerics;
using Core.Managers;
using Driftholm.Platform;
using Driftholm.Platform.UI;
using Driftholm.Tests.ui;

namespace Driftholm.Tests.core.input;

public class InputManagerTests
{
    private sealed class Rig
    {
        public Rig()
        {
            Ui = new UiRig();
            var button = UiRig.Element(Ui.Canvas.Transform, "Button");
            // Zero anchors and pivot put the button in the canvas's lower left corner, covering
            // 0,0 to 200,100. So 50,50 lies on it and 300,500 does not.
            button.AnchorMin = button.AnchorMax = button.Pivot = Vector2.Zero;
            button.SizeDelta = new Vector2(200f, 100f);
            button.GameObject.AddComponent(new Image());
            button.GameObject.AddComponent(new Button());
            // Built inactive so that Construct can hand over the input and event system before the
            // manager goes live.
            var go = new GameObject(Ui.Runtime, "Input", active: false);
            Manager = go.AddComponent(new InputManager());
            Manager.Construct(Ui.Input, Ui.Ui.EventSystem);
            go.SetActive(true);
            Manager.OnPrimaryTouchStarted += (position, time) => Events.Add($"started {position.X:0},{position.Y:0}");
            Manager.OnPrimaryTouchEnded += (position, time) => Events.Add($"ended {position.X:0},{position.Y:0}");
        }

        public UiRig Ui { get; }

        public InputManager Manager { get; }

        public List<string> Events { get; } = new();

        public void Touch(Vector2 at, Vector2 liftAt, bool hoverFirst = true)
        {
            Ui.Source.MoveTo(at);
            // This frame lets the manager learn what lies under the pointer before the press.
            // Without it, the press is judged by where the pointer was before.
            if (hoverFirst) Ui.Frame();
            Ui.Source.Press();
            Ui.Frame();
            Ui.Source.MoveTo(liftAt);
            Ui.Frame();
            Ui.Source.Release();
            Ui.Frame();
        }
    }

    /// <summary>
    /// Only the starting point decides: a touch from 50,50 to 300,500 loses its start event, while
    /// one from 300,500 to 50,50 keeps both, though it ends on the button.
    /// </summary>
    [Theory]
    [InlineData(300f, 500f, 320f, 520f, true, "started 300,500|ended 320,520")]
    [InlineData(50f, 50f, 300f, 500f, true, "ended 300,500")]
    [InlineData(300f, 500f, 50f, 50f, true, "started 300,500|ended 50,50")]
    // The flag comes from the last frame's update: a press on the frame the pointer arrives still counts.
    [InlineData(50f, 50f, 60f, 60f, false, "started 50,50|ended 60,60")]
    public void A_touch_that_starts_over_the_interface_reports_only_its_end(float x, float y, float liftX, float liftY, bool hoverFirst, string expected)
    {
        var rig = new Rig();

        rig.Touch(new Vector2(x, y), new Vector2(liftX, liftY), hoverFirst);

        Assert.Equal(expected, string.Join('|', rig.Events));
    }

    [Fact]
    public void The_primary_position_is_the_pointer_with_or_without_a_contact_and_nothing_is_heard_once_disabled()
    {
        var rig = new Rig();
        rig.Ui.Source.MoveTo(123f, 456f);
        rig.Ui.Frame();
        Assert.Equal(new Vector2(123f, 456f), rig.Manager.GetPrimaryTouchPosition());

        rig.Manager.Enabled = false;
        // This touch is clear of the button and would give a start and an end if the manager were
        // enabled.
        rig.Touch(new Vector2(300f, 500f), new Vector2(300f, 500f));
        Assert.Empty(rig.Events);
    }
}
