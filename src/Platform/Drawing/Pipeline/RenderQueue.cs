namespace Driftholm.Platform.Drawing;

/// <summary>
/// What one frame draws, collected by the drawing model and consumed by the backend: views, each with items sorted
/// by sorting order, then far to near, then submission; each item a run of quads. The arrays are kept between frames,
/// so a warm queue allocates nothing.
/// </summary>
public sealed class RenderQueue
{
    private RenderView[] _views = new RenderView[4];
    private RenderItem[] _items = new RenderItem[256];
    private RenderItem[] _scratch = new RenderItem[256];
    private QuadCommand[] _quads = new QuadCommand[1024];
    private int _viewCount;
    private int _itemCount;
    private int _quadCount;
    private bool _itemOpen;

    /// <summary>Size of the target in pixels.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    public ReadOnlySpan<RenderView> Views => _views.AsSpan(0, _viewCount);

    public ReadOnlySpan<RenderItem> Items => _items.AsSpan(0, _itemCount);

    public ReadOnlySpan<QuadCommand> Quads => _quads.AsSpan(0, _quadCount);

    public ReadOnlySpan<RenderItem> ItemsOf(in RenderView view) => _items.AsSpan(view.FirstItem, view.ItemCount);

    public ReadOnlySpan<QuadCommand> QuadsOf(in RenderItem item) => _quads.AsSpan(item.FirstQuad, item.QuadCount);

    public void Begin(int width, int height)
    {
        Width = width;
        Height = height;
        _viewCount = 0;
        _itemCount = 0;
        _quadCount = 0;
        _itemOpen = false;
    }

    /// <summary>Starts a pass; <paramref name="background"/> clears the target first. Unsorted passes keep submission order (overlays).</summary>
    public void BeginView(Color? background, bool sorted)
    {
        FinishView();
        if (_viewCount == _views.Length) Array.Resize(ref _views, _views.Length * 2);
        _views[_viewCount++] = new RenderView
        {
            Background = background ?? Color.Clear,
            Clears = background.HasValue,
            Sorted = sorted,
            FirstItem = _itemCount,
        };
    }

    /// <summary>Starts the item that the following quads belong to.</summary>
    public void BeginItem(int sortingOrder, float depth)
    {
        if (_viewCount == 0) BeginView(null, sorted: false);
        if (_itemCount == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref var view = ref _views[_viewCount - 1];
        _items[_itemCount] = new RenderItem
        {
            SortingOrder = sortingOrder,
            Depth = depth,
            Sequence = view.ItemCount,
            FirstQuad = _quadCount,
        };
        _itemCount++;
        view.ItemCount++;
        _itemOpen = true;
    }

    /// <summary>Starts an item whose quads show only inside <paramref name="clip"/> (screen pixels: left, bottom, right, top).</summary>
    public void BeginItem(int sortingOrder, float depth, System.Numerics.Vector4 clip)
    {
        BeginItem(sortingOrder, depth);
        ref var item = ref _items[_itemCount - 1];
        item.Clipped = true;
        item.Clip = clip;
    }

    public void Add(in QuadCommand quad)
    {
        if (!_itemOpen) BeginItem(0, 0f);
        if (_quadCount == _quads.Length) Array.Resize(ref _quads, _quads.Length * 2);
        _quads[_quadCount++] = quad;
        _items[_itemCount - 1].QuadCount++;
    }

    /// <summary>Sorts the last pass; call once everything is submitted.</summary>
    public void End() => FinishView();

    private void FinishView()
    {
        _itemOpen = false;
        if (_viewCount == 0) return;
        ref var view = ref _views[_viewCount - 1];
        if (!view.Sorted || view.ItemCount < 2) return;
        var items = _items.AsSpan(view.FirstItem, view.ItemCount);
        // Most frames are already in order (one sorting order, flat z): checking is cheaper than sorting.
        if (InOrder(items)) return;
        if (_scratch.Length < items.Length) _scratch = new RenderItem[_items.Length];
        MergeSort(items, _scratch.AsSpan(0, items.Length));
    }

    private static bool InOrder(ReadOnlySpan<RenderItem> items)
    {
        for (var i = 1; i < items.Length; i++)
        {
            if (Compare(items[i - 1], items[i]) > 0) return false;
        }
        return true;
    }

    /// <summary>Stable, and unlike the framework's span sort it allocates no comparer.</summary>
    private static void MergeSort(Span<RenderItem> items, Span<RenderItem> scratch)
    {
        if (items.Length < 16)
        {
            for (var i = 1; i < items.Length; i++)
            {
                var item = items[i];
                var j = i - 1;
                while (j >= 0 && Compare(items[j], item) > 0)
                {
                    items[j + 1] = items[j];
                    j--;
                }
                items[j + 1] = item;
            }
            return;
        }
        var middle = items.Length / 2;
        MergeSort(items[..middle], scratch[..middle]);
        MergeSort(items[middle..], scratch[middle..]);
        if (Compare(items[middle - 1], items[middle]) <= 0) return;
        items.CopyTo(scratch);
        int left = 0, right = middle, write = 0;
        while (left < middle && right < items.Length) items[write++] = Compare(scratch[right], scratch[left]) < 0 ? scratch[right++] : scratch[left++];
        while (left < middle) items[write++] = scratch[left++];
        while (right < items.Length) items[write++] = scratch[right++];
    }

    private static int Compare(in RenderItem a, in RenderItem b)
    {
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder < b.SortingOrder ? -1 : 1;
        // Far to near: the higher z is drawn first.
        if (a.Depth != b.Depth) return a.Depth > b.Depth ? -1 : 1;
        return a.Sequence.CompareTo(b.Sequence);
    }
}
