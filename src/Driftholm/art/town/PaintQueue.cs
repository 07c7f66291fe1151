using System.Numerics;
using System.Runtime.ExceptionServices;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Tasks;

namespace Driftholm.Art;

/// <summary>
/// Collects the town's pictures as sizes and paint routines, hands out their sprites at once, and paints them all
/// in <see cref="Commit"/>: on all cores, since every picture is its own bitmap, then added to the library in the
/// order they were asked for. Pictures the library already holds are not painted again, so a scene that is loaded
/// twice shares the first one's art.
/// </summary>
internal sealed class PaintQueue(ArtLibrary art)
{
    private readonly List<Job> _jobs = new();
    private readonly List<Sprite> _sprites = new();
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);

    public IReadOnlyList<Sprite> Sprites => _sprites;

    /// <summary>A picture <paramref name="width"/> x <paramref name="height"/> pixels, <paramref name="pixelsPerUnit"/> to a world unit; the pivot is 0..1 from the bottom left.</summary>
    public Sprite Add(string name, int width, int height, float pixelsPerUnit, Vector2 pivot, Action<Pen> paint, float outline = 3f)
    {
        if (!_names.Add(name)) throw new ArgumentException($"The town art asks twice for a picture named '{name}'.", nameof(name));
        if (art.TryFind(name, out var id))
        {
            var region = art[id];
            if (region.Width != width || region.Height != height)
            {
                throw new InvalidOperationException($"The art library holds a '{name}' of {region.Width} x {region.Height}, not the town's {width} x {height}.");
            }
        }
        else
        {
            _jobs.Add(new Job(name, width, height, paint, outline));
        }
        var sprite = new Sprite(name, new Vector2(width, height) / pixelsPerUnit, pivot);
        _sprites.Add(sprite);
        return sprite;
    }

    public Sprite Add(string name, int width, int height, float pixelsPerUnit, Action<Pen> paint, float outline = 3f) =>
        Add(name, width, height, pixelsPerUnit, new Vector2(0.5f, 0.5f), paint, outline);

    // A few cores are left to the threads that open the window and start the game meanwhile.
    private static int Painters => Math.Max(Environment.ProcessorCount / 2, Environment.ProcessorCount - 4);

    public void Commit()
    {
        // Largest first, so that no thread is left with a big picture at the end.
        var order = new int[_jobs.Count];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => (_jobs[b].Width * _jobs[b].Height).CompareTo(_jobs[a].Width * _jobs[a].Height));
        var bitmaps = new Bitmap[_jobs.Count];
        var next = -1;
        ExceptionDispatchInfo? failure = null;
        void Work()
        {
            try
            {
                int at;
                while ((at = Interlocked.Increment(ref next)) < order.Length && failure is null)
                {
                    var job = _jobs[order[at]];
                    var bitmap = new Bitmap(job.Width, job.Height);
                    job.Paint(new Pen(bitmap, job.Outline));
                    bitmaps[order[at]] = bitmap;
                }
            }
            catch (Exception exception)
            {
                Interlocked.CompareExchange(ref failure, ExceptionDispatchInfo.Capture(exception), null);
            }
        }
        // Threads of our own rather than the pool's: they start at once, where a parallel loop's first start-up
        // costs longer than most pictures take to paint.
        var helpers = new Thread[Math.Clamp(Painters - 1, 0, Math.Max(0, order.Length - 1))];
        for (var i = 0; i < helpers.Length; i++)
        {
            helpers[i] = new Thread(() =>
            {
                BackgroundWork.YieldToForeground();
                Work();
            }) { IsBackground = true, Name = "Town art painter" };
            helpers[i].Start();
        }
        Work();
        foreach (var helper in helpers) helper.Join();
        failure?.Throw();
        for (var i = 0; i < _jobs.Count; i++) art.Add(_jobs[i].Name, bitmaps[i]);
        _jobs.Clear();
    }

    private sealed record Job(string Name, int Width, int Height, Action<Pen> Paint, float Outline);
}
