using System.Numerics;

namespace Driftholm.Platform.Drawing;

/// <summary>
/// The pictures painted in code at start-up, by name. The backend packs all of them into one texture atlas, so that
/// sprites, icons, shapes and glyphs all come from the same texture and draw in one batch. Adding a picture later
/// makes the backend rebuild its atlas (see <see cref="Version"/>).
/// </summary>
public sealed class ArtLibrary
{
    /// <summary>A small white square: solid rectangles and lines are drawn with it.</summary>
    public const int White = 0;

    /// <summary>A white anti-aliased disc, e.g. for particles.</summary>
    public const int Circle = 1;

    private readonly List<ArtRegion> _regions = new();
    private readonly Dictionary<string, int> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int>.AlternateLookup<ReadOnlySpan<char>> _bySpan;

    public ArtLibrary()
    {
        _bySpan = _byName.GetAlternateLookup<ReadOnlySpan<char>>();
        var white = new Bitmap(4, 4);
        white.Clear(Color.White);
        Add("White", white);
        var circle = new Bitmap(64, 64);
        circle.FillCircle(32f, 32f, 31f, Color.White, 1.5f);
        Add("Circle", circle);
    }

    private readonly List<string> _addedAfterPacking = new();

    // Pictures may be added from several threads at start-up (the painter, the font, the interface's shape pieces).
    private readonly Lock _gate = new();
    private ManualResetEventSlim? _painting;
    private int _painterThread;

    public int Count => _regions.Count;

    /// <summary>Whether the backend has packed the atlas; every later picture costs a rebuild and re-upload of it.</summary>
    public bool IsPacked { get; private set; }

    /// <summary>
    /// Named pictures added after the atlas was packed, for the backend to warn about. Nameless ones (the interface's
    /// shape pieces, painted for the sizes the window asks for) are expected to come later and are not listed.
    /// </summary>
    public IReadOnlyList<string> AddedAfterPacking => _addedAfterPacking;

    public void MarkPacked() => IsPacked = true;

    /// <summary>Grows with every picture added.</summary>
    public int Version { get; private set; }

    public ArtRegion this[int id] => _regions[id];

    /// <summary>
    /// Paints <paramref name="paint"/> into the library on a worker. Until it ends, other threads that look up a picture
    /// it has not added yet, or add one by name, wait for it, so that nobody paints a picture the painter is about to
    /// add; nameless pictures (glyphs, shape pieces) may be added meanwhile.
    /// </summary>
    public Task PaintInBackground(Action paint)
    {
        var painting = new ManualResetEventSlim(false);
        _painting = painting;
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // A thread of its own, since it yields to the foreground for good.
        Tasks.BackgroundWork.Start("Art painter", () =>
        {
            _painterThread = Environment.CurrentManagedThreadId;
            try
            {
                paint();
                done.SetResult();
            }
            catch (Exception exception)
            {
                done.SetException(exception);
            }
            finally
            {
                painting.Set();
            }
        });
        return done.Task;
    }

    /// <summary>How many pictures there are and the version they make, read together.</summary>
    internal (int Count, int Version) Snapshot()
    {
        lock (_gate) return (_regions.Count, Version);
    }

    /// <summary>Adds a picture; a name may be given once, nameless pictures (glyphs) are found by id only.</summary>
    public int Add(string? name, Bitmap bitmap)
    {
        ArgumentNullException.ThrowIfNull(bitmap);
        if (name is not null) WaitForPainter();
        lock (_gate)
        {
            if (name is not null && _byName.ContainsKey(name)) throw new ArgumentException($"The art library already has a picture named '{name}'.", nameof(name));
            var id = _regions.Count;
            _regions.Add(new ArtRegion(id, name, bitmap));
            if (name is not null) _byName.Add(name, id);
            if (IsPacked && name is not null) _addedAfterPacking.Add(name);
            Version++;
            return id;
        }
    }

    /// <summary>Adds a picture and makes a sprite of it, <paramref name="pixelsPerUnit"/> pixels to a world unit.</summary>
    public Sprite AddSprite(string name, Bitmap bitmap, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        if (pixelsPerUnit <= 0f) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit));
        Add(name, bitmap);
        return new Sprite(name, new Vector2(bitmap.Width, bitmap.Height) / pixelsPerUnit, pivot);
    }

    /// <summary>A picture not there yet while the painter is at work is waited for until it is done.</summary>
    public bool TryFind(ReadOnlySpan<char> name, out int id)
    {
        lock (_gate)
        {
            if (_bySpan.TryGetValue(name, out id)) return true;
        }
        WaitForPainter();
        lock (_gate) return _bySpan.TryGetValue(name, out id);
    }

    /// <inheritdoc cref="TryFind(ReadOnlySpan{char}, out int)"/>
    public bool TryFind(string name, out int id) => TryFind(name.AsSpan(), out id);

    /// <summary>Returns once the painting begun by <see cref="PaintInBackground"/> is over (at once on the painter's own thread).</summary>
    public void WaitForPainter()
    {
        var painting = _painting;
        if (painting is null || painting.IsSet || Environment.CurrentManagedThreadId == _painterThread) return;
        painting.Wait();
    }
}
