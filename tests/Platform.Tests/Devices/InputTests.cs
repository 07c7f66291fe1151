/*
 * Feeds scripted mouse, wheel and key events to InputState and checks what a game reads in each
 * frame. Events set on _mouse take effect at the next _runtime.Step, because InputState is built
 * on that runtime. Frame makes one step and notes the phase of touch 0 in _seen, or "-" when there
 * is no touch, so a test can compare the whole course of a gesture.
 */
using System.Numerics;
using Driftholm.Platform.Devices;

namespace Driftholm.Platform.Tests.Devices;

public class InputTests
{
    private readonly Runtime _runtime = new();
    /// <summary>
    /// The height is needed to turn Y around: window Y counts down from the top, screen Y up from
    /// the bottom.
    /// </summary>
    private readonly ScriptedInputSource _mouse = new() { ScreenHeight = 960f };
    private readonly InputState _input;
    private readonly List<string> _seen = new();

    public InputTests()
    {
        _input = new InputState(_runtime, _mouse);
    }

    private void Frame()
    {
        _runtime.Step(1f / 60f);
        _seen.Add(_input.TouchCount == 0 ? "-" : _input.GetTouch(0).Phase.ToString());
    }

    [Fact]
    public void The_left_button_is_a_touch_that_begins_moves_rests_and_ends()
    {
        _mouse.MoveTo(100f, 200f);
        Frame();
        _mouse.Press();
        Frame();
        Frame();
        _mouse.MoveTo(110f, 190f);
        Frame();
        // Read now, because the touch is gone two frames later.
        var moved = _input.GetTouch(0);
        _mouse.Release();
        Frame();
        Frame();

        Assert.Equal(["-", "Began", "Stationary", "Moved", "Ended", "-"], _seen);
        // The delta is measured from the previous frame: (110 - 100, 190 - 200).
        Assert.Equal(new Vector2(10f, -10f), moved.DeltaPosition);
        // The start position stays where the button went down while the touch moves on.
        Assert.Equal(new Vector2(100f, 200f), moved.StartPosition);
        Assert.Equal(new Vector2(110f, 190f), moved.Position);
    }

    [Fact]
    public void A_click_within_one_frame_still_begins_and_then_ends()
    {
        Frame();
        // Press and release both arrive before the next frame. The release is held back for one
        // frame, so the game sees "Began" and "Ended" separately.
        _mouse.Click();
        Frame();
        Assert.True(_input.WasPrimaryPressed);
        Frame();
        Frame();

        Assert.Equal(["-", "Began", "Ended", "-"], _seen);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 960f)]
    [InlineData(0f, 960f, 0f, 0f)]
    [InlineData(540f, 240f, 540f, 720f)]
    public void Window_points_with_y_down_become_screen_points_with_y_up(float wx, float wy, float sx, float sy)
    {
        _mouse.MoveToWindow(new Vector2(wx, wy));
        // A touch exists only after a press, and GetTouch needs one.
        _mouse.Press();
        Frame();

        Assert.Equal(new Vector2(sx, sy), _input.GetTouch(0).Position);
        // Converting the pointer back must return the window point that was put in.
        Assert.Equal(new Vector2(wx, wy), ScreenCoordinates.ToWindow(_input.PointerPosition, 960f));
    }

    [Fact]
    public void Keys_are_pressed_and_released_for_one_frame_and_held_between()
    {
        _mouse.PressKey(Key.Space);
        Frame();
        // The tuples hold, in order: held, pressed in this frame, released in this frame.
        Assert.Equal((true, true, false), (_input.GetKey(Key.Space), _input.GetKeyDown(Key.Space), _input.GetKeyUp(Key.Space)));
        Frame();
        Assert.Equal((true, false, false), (_input.GetKey(Key.Space), _input.GetKeyDown(Key.Space), _input.GetKeyUp(Key.Space)));
        _mouse.ReleaseKey(Key.Space);
        Frame();
        // In the frame of the release the key already counts as not held.
        Assert.Equal((false, false, true), (_input.GetKey(Key.Space), _input.GetKeyDown(Key.Space), _input.GetKeyUp(Key.Space)));
        Frame();
        Assert.False(_input.GetKeyUp(Key.Space));
    }

    [Fact]
    public void The_wheel_counts_the_notches_of_one_frame()
    {
        _mouse.ScrollBy(new Vector2(0f, 1f));
        // Two scrolls before one frame are added up: 1 + 2 = 3. The next frame starts again from
        // zero.
        _mouse.ScrollBy(new Vector2(0f, 2f));
        Frame();
        Assert.Equal(new Vector2(0f, 3f), _input.ScrollDelta);
        Frame();
        Assert.Equal(Vector2.Zero, _input.ScrollDelta);
    }

    [Fact]
    public void Asking_for_a_touch_that_is_not_there_fails()
    {
        // A frame without a press leaves no touch, so even index 0 is out of range.
        Frame();
        Assert.Throws<ArgumentOutOfRangeException>(() => _input.GetTouch(0));
    }
}
