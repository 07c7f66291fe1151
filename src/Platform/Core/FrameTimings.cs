/*
 * Keeps the update and draw times of recent frames in two ring buffers that share one write
 * position. Runtime.Step calls Record once a frame, and the maxima are computed from the buffers
 * on each read.
 */
namespace Driftholm.Platform;

/// <summary>How long the last frames took to update and to draw, with a rolling maximum.</summary>
public sealed class FrameTimings
{
    private readonly double[] _update;
    private readonly double[] _draw;
    private int _next;
    private int _count;

    /// <summary>
    /// The window must hold at least one frame, because Record writes a slot on its first call.
    /// </summary>
    public FrameTimings(int window = 120)
    {
        _update = new double[window];
        _draw = new double[window];
    }

    public double LastUpdateMilliseconds { get; private set; }

    public double LastDrawMilliseconds { get; private set; }

    public double MaxUpdateMilliseconds => Max(_update);

    public double MaxDrawMilliseconds => Max(_draw);

    internal void Record(double updateMs, double drawMs)
    {
        LastUpdateMilliseconds = updateMs;
        LastDrawMilliseconds = drawMs;
        _update[_next] = updateMs;
        _draw[_next] = drawMs;
        _next = (_next + 1) % _update.Length;
        if (_count < _update.Length) _count++;
    }

    /// <summary>
    /// Before the ring wraps, only the first _count slots hold frames.
    /// </summary>
    private double Max(double[] values)
    {
        var max = 0.0;
        for (var i = 0; i < _count; i++) max = Math.Max(max, values[i]);
        return max;
    }
}
