/*
 * Checks that two timed panels fill an image over their duration, then call back once and hide.
 * The test picks the panel by kind, steps the runtime to just before the end and then just past
 * it, and compares both moments.
 */
using Driftholm.Platform.UI;

namespace Driftholm.Tests.ui.canvases;

public class ProgressCanvasTests
{
    [Theory]
    [InlineData("working", 2f, 2.0, 0f)]
    [InlineData("waiter", 2f, 2.0, 1f)]
    [InlineData("waiter", "two", 1.0, 1f)]
    [InlineData("waiter", null, 1.0, 1f)]
    public void A_progress_panel_fills_over_its_time_then_calls_back_and_hides(string kind, object? data, double seconds, float fillAfter)
    {
        var ends = 0;
        // Assigned by the callback that the PanelRig constructor runs, so it is set before it is
        // first read.
        Image image = null!;
        PanelRig rig;
        if (kind == "working")
        {
            var working = new MachineWorkingCanvas();
            rig = new PanelRig(working, r => image = working.progressImage = r.NewImage());
            ((IMachineWorkingPanel)working).InitializeCanvas((float)data!, () => ends++);
        }
        else
        {
            var waiter = new WaiterCanvas();
            rig = new PanelRig(waiter, r => image = waiter.progressImage = r.NewImage());
            // A float goes through the interface with its own duration; other data, null included,
            // takes the object overload and runs for one second.
            if (data is float time) ((IWaiterPanel)waiter).InitializeCanvas(time, () => ends++);
            else waiter.InitializeCanvas(data!, () => ends++);
        }

        Run(rig, seconds - 0.05);
        Assert.Equal(0, ends);
        Assert.True(rig.Shown);
        // With 0.05 s left, an even fill is at about 0.975 of two seconds or 0.95 of one.
        Assert.InRange(image.FillAmount, 0.8f, 0.99f);

        Run(rig, 0.1);
        Assert.Equal(1, ends);
        Assert.False(rig.Shown);
        Assert.Equal(fillAfter, image.FillAmount);
    }

    private static void Run(PanelRig rig, double seconds)
    {
        for (var t = 0.0; t < seconds; t += 0.01) rig.Ui.Runtime.Step(0.01f);
    }
}
