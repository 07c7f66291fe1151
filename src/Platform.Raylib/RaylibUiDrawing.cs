using System.Numerics;
using Driftholm.Platform.Drawing;
using static Raylib_cs.Raylib;

namespace Driftholm.Platform.Raylib;

/// <summary>
/// Cuts items that carry a clip (scroll views, filled images) with the scissor. A change of scissor ends Raylib's
/// batch, so consecutive items with the same clip share one.
/// </summary>
internal struct RaylibUiDrawing
{
    private bool _active;
    private Vector4 _clip;

    /// <summary>Sets the scissor for the next item; <paramref name="screenHeight"/> turns the queue's y-up clip into window rows.</summary>
    public void Apply(in RenderItem item, int screenHeight)
    {
        if (!item.Clipped)
        {
            End();
            return;
        }
        if (_active && item.Clip == _clip) return;
        var clip = item.Clip;
        var left = (int)MathF.Floor(clip.X);
        var top = (int)MathF.Floor(screenHeight - clip.W);
        var width = Math.Max(0, (int)MathF.Ceiling(clip.Z) - left);
        var height = Math.Max(0, (int)MathF.Ceiling(screenHeight - clip.Y) - top);
        // BeginScissorMode draws what the batch holds first.
        BeginScissorMode(left, top, width, height);
        _active = true;
        _clip = clip;
    }

    public void End()
    {
        if (!_active) return;
        EndScissorMode();
        _active = false;
    }
}
