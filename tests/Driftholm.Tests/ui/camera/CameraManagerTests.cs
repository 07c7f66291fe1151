/*
 * Checks how CameraManager turns touches, view sizes and fishing signals into camera movement.
 * Each test builds a CameraRig, plays finger moves, resizes or signals through it, and reads back
 * the column index, the column's height or the lens. Vertical moves pan inside a column and
 * sideways moves switch columns, so the rows vary direction, distance and number of steps to find
 * the border between the two.
 */
using System.Globalization;
using System.Numerics;
using Driftholm.Platform;
using OrvaneFramework.Managers.Gameplay;

namespace Driftholm.Tests.ui.camera;

public class CameraManagerTests
{
    /// <summary>
    /// Upward moves lower the camera. A move of 4 is too short to pan. Two moves of 3 add up to one
    /// pan and the count then starts again, so four of them give -2. For (3, 6) the step is the
    /// vertical share of the direction, 6 / sqrt(45) = 0.894, while (20, 6) is too sideways to pan.
    /// Long drags stop at the column's extents, -5 and 5.
    /// </summary>
    [Theory]
    [InlineData("0,4", 0f)]
    [InlineData("0,6", -1f)]
    [InlineData("0,-6", 1f)]
    [InlineData("3,6", -0.894f)]
    [InlineData("20,6", 0f)]
    [InlineData("0,3 0,3 0,3 0,3", -2f)]
    [InlineData("0,6 0,6 0,6 0,6 0,6 0,6 0,6 0,6", -5f)]
    [InlineData("0,-6 0,-6 0,-6 0,-6 0,-6 0,-6 0,-6", 5f)]
    public void A_vertical_drag_pans_at_a_fixed_speed_against_the_finger_within_the_extents(string moves, float height)
    {
        // One pan step is moveSpeed (60) x one frame (1/60 s) = 1 unit, in the finger's vertical direction.
        var rig = new CameraRig();

        rig.Drag(Parse(moves));

        Assert.Equal(height, rig.Height(0), 3);
        Assert.Equal(0, rig.Manager.CurrentHandleIndex);
    }

    /// <summary>
    /// A switch stops at either end and does not enter column 2 while its level is locked. "LL"
    /// travels 120 in one touch and still moves one column, whereas "L L" is two touches and moves
    /// two.
    /// </summary>
    [Theory]
    [InlineData(false, "L", 1)]
    [InlineData(false, "R", 0)]
    [InlineData(false, "L L", 1)]
    [InlineData(true, "L L", 2)]
    [InlineData(true, "L L L", 2)]
    [InlineData(true, "LL", 1)]
    [InlineData(true, "L L R", 1)]
    [InlineData(true, "L-", 0)]
    public void A_swipe_moves_one_open_column_per_touch(bool harbourUnlocked, string touches, int column)
    {
        // "L" is a finger moving left (to the next column), "R" right; letters together are one touch; "L-" stays under the threshold.
        var rig = new CameraRig();
        if (harbourUnlocked) rig.Levels.UnlockLevel(CameraRig.LockedLevel);

        foreach (var touch in touches.Split(' '))
        {
            if (touch == "L-")
            {
                // A move of 45 falls short of a swipe, while the steps of 60 below are long
                // enough.
                rig.Drag(new Vector2(-45f, 0f));
                continue;
            }
            rig.Drag([.. touch.Select(c => new Vector2(c == 'L' ? -60f : 60f, 0f))]);
        }

        Assert.Equal(column, rig.Manager.CurrentHandleIndex);
        // The index alone is not enough: the virtual camera must also follow that column's player.
        Assert.Same(rig.Handles[column].CameraPlayer.Transform, rig.VirtualCamera.Follow);
    }

    [Theory]
    [InlineData("popup")]
    [InlineData("fishing")]
    public void While_a_blocking_pop_up_or_fishing_is_on_touches_neither_pan_nor_swipe(string gate)
    {
        var rig = new CameraRig();
        if (gate == "popup") rig.ViewManager.SwitchInView<CameraRigPopup>(true);
        else rig.Fishing.FishingMiniGameInProgress = true;

        // Both drags are long enough to pan or switch when nothing blocks them, so an unchanged
        // height and column can come only from the gate.
        rig.Drag(new Vector2(0f, 6f), new Vector2(0f, 6f));
        rig.Drag(new Vector2(-60f, 0f));

        Assert.Equal(0f, rig.Height(0));
        Assert.Equal(0, rig.Manager.CurrentHandleIndex);
    }

    /// <summary>
    /// Column 0 allows -5..5 and column 1 -2..8. Focusing on -4 fits the first but becomes -2 in
    /// the second. Focusing on 9 is cut to 5, and the switch carries that 5 over, not the 9 that
    /// was asked for.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(-4f, -4f, -2f)]
    [InlineData(9f, 5f, 5f)]
    public void A_focus_and_a_column_switch_keep_the_height_within_each_column(float focus, float inFirst, float inSecond)
    {
        var rig = new CameraRig();

        rig.Manager.FocusCameraOnPoint(new Vector3(3f, focus, 0f));
        Assert.Equal(inFirst, rig.Height(0));
        // The point lies at x = 3, but focusing changes only the height and the column keeps its
        // own x.
        Assert.Equal(0f, rig.Handles[0].CameraPlayer.Transform.Position.X);

        rig.Drag(new Vector2(-60f, 0f));
        Assert.Equal(inSecond, rig.Height(1));
    }

    /// <summary>
    /// The size is half the visible height. On portrait it grows with height / width against 16:9:
    /// 1080 x 2400 gives 18 x 2.222 / 1.778 = 22.5, and 1200 x 1600 gives 13.5. On landscape it
    /// stays 18 whatever the width.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 18f)]
    [InlineData(540, 960, 18f)]
    [InlineData(1080, 2400, 22.5f)]
    [InlineData(1200, 1600, 13.5f)]
    [InlineData(1280, 720, 18f)]
    [InlineData(2560, 1080, 18f)]
    public void The_lens_keeps_the_reference_width_on_portrait_and_the_reference_height_on_landscape(int width, int height, float size)
    {
        var rig = new CameraRig(width, height);

        Assert.Equal(size, rig.VirtualCamera.OrthographicSize, 4);
    }

    [Theory]
    [InlineData(1280, 720, 18f)]
    [InlineData(1080, 2400, 22.5f)]
    [InlineData(1200, 1600, 13.5f)]
    public void The_lens_follows_every_resize_in_the_next_frame(int width, int height, float size)
    {
        var rig = new CameraRig();

        rig.Renderer.Width = width;
        rig.Renderer.Height = height;
        rig.Frame();
        Assert.Equal(size, rig.VirtualCamera.OrthographicSize, 4);

        // Back to the first shape: the same lens as before, not a further zoom.
        rig.Renderer.Width = 540;
        rig.Renderer.Height = 960;
        rig.Frame();
        Assert.Equal(18f, rig.VirtualCamera.OrthographicSize, 4);
    }

    [Fact]
    public void Fishing_turns_the_camera_to_the_fisherman_from_above_and_back()
    {
        var rig = new CameraRig();
        rig.Levels.UnlockLevel(CameraRig.LockedLevel);
        var fisherman = new GameObject(rig.Runtime, "Fisherman").AddComponent(new CameraPlayer());
        fisherman.Transform.Position = new Vector3(3f, 4f, 0f);
        rig.Fishing.Fisherman = fisherman;
        // Leaves column 0 first, so that index 0 after the signal shows the camera was really
        // moved.
        rig.Drag(new Vector2(-60f, 0f));

        rig.Signals.Fire(new InvokeFishingMiniGameSignal());
        // 70 frames, about 1.17 s, let the turn finish before the exact offset is compared.
        rig.Frame(70);

        Assert.Equal(0, rig.Manager.CurrentHandleIndex);
        Assert.Same(fisherman.Transform, rig.VirtualCamera.LookAt);
        Assert.Equal(new Vector3(0f, 5f, 0f), rig.Offset.Offset);

        rig.Signals.Fire(new FinishFishingMiniGameSignal());
        rig.Frame(70);

        Assert.Null(rig.VirtualCamera.LookAt);
        Assert.Equal(Vector3.Zero, rig.Offset.Offset);
        // Ending the game clears the look-at target and the offset but does not go back to column
        // 1, where the camera was before.
        Assert.Equal(0, rig.Manager.CurrentHandleIndex);
    }

    /// <summary>
    /// Reads "x,y" pairs separated by single spaces, so "0,3 0,3" becomes two steps. The invariant
    /// culture keeps number formats of the machine out of it, and a doubled space would make
    /// float.Parse throw.
    /// </summary>
    private static Vector2[] Parse(string moves) =>
    [
        .. moves.Split(' ').Select(move =>
        {
            var parts = move.Split(',');
            return new Vector2(float.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[1], CultureInfo.InvariantCulture));
        }),
    ];
}
