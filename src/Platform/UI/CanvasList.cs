using Driftholm.Platform.Drawing;

namespace Driftholm.Platform.UI;

/// <summary>
/// The root canvases of the loaded scenes in drawing order (world, then camera, then overlay canvases, each by sorting
/// order; world canvases far to near), placed on the screen and laid out. Touches go through them in reverse.
/// </summary>
internal sealed class CanvasList : ISceneTaker
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<Camera> _cameras = new();

    public int Count => _canvases.Count;

    public Canvas this[int index] => _canvases[index];

    public void Refresh(Runtime runtime, Screen screen, UiResources resources)
    {
        _canvases.Clear();
        _cameras.Clear();
        var scenes = runtime.Scenes.Loaded;
        for (var i = 0; i < scenes.Count; i++)
        {
            var roots = scenes[i].RootObjects;
            for (var r = 0; r < roots.Count; r++) SceneGather.Walk(roots[r], this);
        }
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            canvas.Place(screen, resources, SceneCamera(canvas.GameObject.Scene));
            if (canvas.GetComponent<RectTransform>() is { } root) UiLayout.Run(root);
        }
        SceneGather.SortStable(_canvases, DrawsAfter);
    }

    private Camera? SceneCamera(Scene scene)
    {
        for (var i = 0; i < _cameras.Count; i++)
        {
            if (_cameras[i].GameObject.Scene == scene) return _cameras[i];
        }
        return _cameras.Count > 0 ? _cameras[0] : null;
    }

    bool ISceneTaker.Take(Component component)
    {
        if (component is Canvas canvas)
        {
            // What lies under a canvas is its own; a canvas further down is only an element of it.
            _canvases.Add(canvas);
            return true;
        }
        if (component is Camera camera) _cameras.Add(camera);
        return false;
    }

    private static bool DrawsAfter(Canvas a, Canvas b)
    {
        var rankA = Rank(a);
        var rankB = Rank(b);
        if (rankA != rankB) return rankA > rankB;
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder > b.SortingOrder;
        return rankA == 0 && a.Transform.Position.Z < b.Transform.Position.Z;
    }

    private static int Rank(Canvas canvas) => canvas.RenderMode switch
    {
        RenderMode.WorldSpace => 0,
        RenderMode.ScreenSpaceCamera when canvas.EventCamera is not null => 1,
        _ => 2,
    };
}
