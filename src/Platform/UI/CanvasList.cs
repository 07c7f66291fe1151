using Driftholm.Platform.Drawing;

namespace Driftholm.Platform.UI;

/// <summary>
/// The root canvases of the loaded scenes in drawing order (world, then camera, then overlay canvases, each by sorting
/// order; world canvases far to near), placed on the screen and laid out. Touches go through them in reverse.
/// </summary>
internal sealed class CanvasList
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
            for (var r = 0; r < roots.Count; r++) Gather(roots[r]);
        }
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            canvas.Place(screen, resources, SceneCamera(canvas.GameObject.Scene));
            if (canvas.GetComponent<RectTransform>() is { } root) UiLayout.Run(root);
        }
        Sort();
    }

    private Camera? SceneCamera(Scene scene)
    {
        for (var i = 0; i < _cameras.Count; i++)
        {
            if (_cameras[i].GameObject.Scene == scene) return _cameras[i];
        }
        return _cameras.Count > 0 ? _cameras[0] : null;
    }

    private void Gather(GameObject gameObject)
    {
        if (!gameObject.ActiveInHierarchy) return;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Enabled || component.IsDestroyed) continue;
            if (component is Canvas canvas)
            {
                // What lies under a canvas is its own; a canvas further down is only an element of it.
                _canvases.Add(canvas);
                return;
            }
            if (component is Camera camera) _cameras.Add(camera);
        }
        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++) Gather(children[i].GameObject);
    }

    private void Sort()
    {
        // Insertion sort: few canvases, stable, no allocation.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var j = i - 1;
            while (j >= 0 && DrawsAfter(_canvases[j], canvas))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = canvas;
        }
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
