/*
 * Walks each canvas's object tree depth first and hands its enabled graphics to one shared
 * UiPainter. Draw refreshes the canvas list, starts the painter on the queue, then selects a
 * canvas before painting its tree, because the painter maps elements through the canvas set last.
 * Paint passes opacity down as an argument but keeps the clip as painter state, so it has to put
 * the clip back itself.
 */
using Driftholm.Platform.Drawing;

namespace Driftholm.Platform.UI;

/// <summary>
/// Draws the canvases after the cameras' views, in one pass of its own: world canvases, then camera canvases, then
/// overlays, so the interface always sits above the world in the order that touches reach it. Inside a canvas,
/// later siblings draw above earlier ones.
/// </summary>
internal sealed class UiRenderer
{
    private readonly Runtime _runtime;
    private readonly Screen _screen;
    private readonly UiResources _resources;
    private readonly CanvasList _canvases = new();
    private readonly UiPainter _painter;
    /// <summary>
    /// Nothing is removed from this set, so a graphic that throws on every frame is logged only the
    /// first time.
    /// </summary>
    private readonly HashSet<Graphic> _reportedFailures = new();

    public UiRenderer(Runtime runtime, Screen screen, UiResources resources)
    {
        _runtime = runtime;
        _screen = screen;
        _resources = resources;
        _painter = new UiPainter(resources);
    }

    public void Draw(RenderQueue queue)
    {
        _canvases.Refresh(_runtime, _screen, _resources);
        if (_canvases.Count == 0) return;
        _painter.Begin(queue);
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            _painter.SetCanvas(canvas);
            Paint(canvas.GameObject, 1f);
        }
    }

    private void Paint(GameObject gameObject, float alpha)
    {
        if (!gameObject.ActiveInHierarchy) return;
        var rect = gameObject.GetComponent<RectTransform>();
        if (rect is null) return;
        var components = gameObject.Components;
        RectMask? mask = null;
        // Groups and masks are gathered before any graphic paints, so a group also fades graphics
        // listed ahead of it on the same object.
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Enabled: true } group:
                    // A group at 0.5 under an inherited 0.8 gives 0.4, or 0.5 when it ignores its
                    // parents.
                    alpha = (group.IgnoreParentGroups ? 1f : alpha) * group.Alpha;
                    break;
                case RectMask { Enabled: true } found:
                    mask = found;
                    break;
            }
        }
        _painter.SetElement(gameObject.Transform);
        _painter.Alpha = alpha;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true, IsDestroyed: false } graphic) continue;
            try
            {
                graphic.Paint(_painter);
            }
            catch (Exception exception)
            {
                if (_reportedFailures.Add(graphic)) _runtime.Log.Error($"{graphic} failed to draw: {exception}", graphic);
            }
        }
        // The mask cuts the children but not this object's own graphics. It must be pushed before
        // the recursion, since PushClip measures the rectangle in the current element's space and
        // each child replaces that element.
        var saved = mask is null ? default : _painter.PushClip(rect.Rect);
        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++) Paint(children[i].GameObject, alpha);
        if (mask is not null) _painter.PopClip(saved);
    }
}
