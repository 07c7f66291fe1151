using System.Numerics;
using Driftholm.Platform.Drawing;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Driftholm.Platform.Raylib;

/// <summary>
/// Draws the render queue into the window. Every picture, glyph and shape comes from one atlas texture (shapes use
/// its white square), so consecutive draws share a texture and Raylib batches the whole frame. Colours are blended
/// premultiplied, as the atlas is stored.
/// </summary>
public sealed unsafe class RaylibRenderer : IRenderer, IDisposable
{
    private readonly Log _log;
    private Texture2D _texture;
    private Rectangle[] _sources = [];
    private TextureAtlas? _atlas;
    private int _atlasVersion = -1;
    private int _warnedLateAdditions;
    private string? _screenshotPath;

    private readonly int _requestedWidth;
    private readonly int _requestedHeight;
    private readonly Task<FontFace?>? _trueType;
    private readonly ManualResetEventSlim _settled = new();
    private volatile bool _attached;
    private volatile FontFace? _font;

    /// <summary>
    /// A renderer for a window about to open at <paramref name="width"/> x <paramref name="height"/>: until
    /// <see cref="Attach"/> it reports that size and, asked for its font, waits for <paramref name="trueType"/> (or,
    /// without one, for the window's own font).
    /// </summary>
    public RaylibRenderer(ArtLibrary art, Log log, int width, int height, Task<FontFace?>? trueType = null)
    {
        Art = art;
        _log = log;
        _requestedWidth = width;
        _requestedHeight = height;
        _trueType = trueType;
    }

    /// <summary>Draws <paramref name="art"/> in the open window; <paramref name="packed"/> is its atlas when it was already packed (off the main thread).</summary>
    public RaylibRenderer(ArtLibrary art, FontFace font, Log log, TextureAtlas? packed = null)
        : this(art, log, 0, 0)
    {
        Attach(font, packed);
    }

    public int Width => _attached ? GetScreenWidth() : _requestedWidth;

    public int Height => _attached ? GetScreenHeight() : _requestedHeight;

    public ArtLibrary Art { get; }

    public FontFace Font => _font ?? AwaitFont();

    public int AtlasWidth => _texture.Width;

    public int AtlasHeight => _texture.Height;

    /// <summary>The outcome of the last screenshot: null while none was taken.</summary>
    public bool? ScreenshotSaved { get; private set; }

    /// <summary>Saves what the next frame shows to <paramref name="path"/> (a .png), read back from the screen.</summary>
    public void RequestScreenshot(string path)
    {
        _screenshotPath = Path.GetFullPath(path);
        ScreenshotSaved = null;
    }

    /// <summary>Takes the window's font and uploads the art, once the window is open, on its thread.</summary>
    public void Attach(FontFace font, TextureAtlas? packed)
    {
        if (_attached) throw new InvalidOperationException("The renderer is already attached to its window.");
        _font = font;
        UploadAtlas(packed);
        _attached = true;
        _settled.Set();
    }

    /// <summary>
    /// Draws the atlas once off screen, so that the driver's first use of it (and of the blending the frames use) is
    /// paid while the game is still being set up on its worker, not by the first frame shown.
    /// </summary>
    public void Prime()
    {
        if (!_attached) return;
        var target = LoadRenderTexture(4, 4);
        BeginTextureMode(target);
        BeginBlendMode(BlendMode.AlphaPremultiply);
        DrawTexturePro(_texture, _sources[ArtLibrary.White], new Rectangle(0, 0, 4, 4), Vector2.Zero, 0f, RlColor.White);
        EndBlendMode();
        EndTextureMode();
        UnloadRenderTexture(target);
    }

    /// <summary>The window did not open: whoever waits for its font stops waiting.</summary>
    public void Fail() => _settled.Set();

    private FontFace AwaitFont()
    {
        if (_trueType?.GetAwaiter().GetResult() is { } trueType) return trueType;
        _settled.Wait();
        return _font ?? throw new DisplayUnavailableException("The window did not open, so it has no font.");
    }

    public void Render(RenderQueue queue)
    {
        if (!_attached) return;
        if (_atlasVersion != Art.Version) UpdateAtlas();
        BeginDrawing();
        BeginBlendMode(BlendMode.AlphaPremultiply);
        var height = queue.Height;
        var sources = _sources;
        var clipping = new RaylibUiDrawing();
        foreach (ref readonly var view in queue.Views)
        {
            if (view.Clears)
            {
                // A clear is immediate: what the batch holds so far must reach the screen first.
                Rlgl.DrawRenderBatchActive();
                ClearBackground(Opaque(view.Background));
            }
            foreach (ref readonly var item in queue.ItemsOf(view))
            {
                clipping.Apply(item, height);
                foreach (ref readonly var quad in queue.QuadsOf(item))
                {
                    if ((uint)quad.Region >= (uint)sources.Length) continue;
                    var source = sources[quad.Region];
                    if (quad.FlipX) source.Width = -source.Width;
                    if (quad.FlipY) source.Height = -source.Height;
                    // The queue counts y up from the bottom; Raylib counts down from the top.
                    var destination = new Rectangle(quad.Position.X, height - quad.Position.Y, quad.Size.X, quad.Size.Y);
                    var origin = new Vector2(quad.Pivot.X, quad.Size.Y - quad.Pivot.Y);
                    DrawTexturePro(_texture, source, destination, origin, -quad.Rotation, Premultiplied(quad.Color));
                }
            }
        }
        clipping.End();
        EndBlendMode();
        if (_screenshotPath is not null) SaveScreenshot(_screenshotPath);
        EndDrawing();
    }

    public void Dispose()
    {
        if (_texture.Id != 0) UnloadTexture(_texture);
        _texture = default;
    }

    internal static RlColor Premultiplied(Color color)
    {
        var a = Math.Clamp(color.A, 0f, 1f);
        return new RlColor(ToByte(color.R * a), ToByte(color.G * a), ToByte(color.B * a), ToByte(a));
    }

    private static RlColor Opaque(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), (byte)255);

    private static byte ToByte(float value) => (byte)Math.Clamp((int)(value * 255f + 0.5f), 0, 255);

    /// <summary>Pictures painted since the upload go into the atlas's free rows, and only those rows are uploaded; without room the atlas is rebuilt.</summary>
    private void UpdateAtlas()
    {
        WarnLateAdditions();
        if (_atlas is null || !_atlas.TryAppend(Art, out var firstRow, out var rows))
        {
            UploadAtlas();
            return;
        }
        if (rows > 0)
        {
            fixed (byte* pixels = _atlas.Pixels.Pixels)
            {
                UpdateTextureRec(_texture, new Rectangle(0, firstRow, _atlas.Width, rows), pixels + (long)firstRow * _atlas.Width * 4);
            }
        }
        TakeSources(_atlas);
    }

    private void WarnLateAdditions()
    {
        for (; _warnedLateAdditions < Art.AddedAfterPacking.Count; _warnedLateAdditions++)
        {
            _log.Warning($"Art '{Art.AddedAfterPacking[_warnedLateAdditions]}' was added after the atlas was packed: it is drawn once the atlas makes room for it");
        }
    }

    private void UploadAtlas(TextureAtlas? packed = null)
    {
        WarnLateAdditions();
        Art.MarkPacked();
        // Pictures added since the atlas was packed (shape pieces of an interface built meanwhile) join it before the upload.
        var atlas = packed is not null && (packed.Version == Art.Version || packed.TryAppend(Art, out _, out _)) ? packed : TextureAtlas.Build(Art);
        if (_texture.Id != 0) UnloadTexture(_texture);
        fixed (byte* pixels = atlas.Pixels.Pixels)
        {
            var image = new Image { Data = pixels, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            _texture = LoadTextureFromImage(image);
        }
        SetTextureFilter(_texture, TextureFilter.Bilinear);
        _atlas = atlas;
        TakeSources(atlas);
    }

    private void TakeSources(TextureAtlas atlas)
    {
        if (_sources.Length != atlas.RegionCount) _sources = new Rectangle[atlas.RegionCount];
        for (var i = 0; i < _sources.Length; i++)
        {
            var rect = atlas[i];
            _sources[i] = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        }
        // Shapes drawn through Raylib sample the middle of the white square, and so stay in the same batch.
        var white = atlas[ArtLibrary.White];
        SetShapesTexture(_texture, new Rectangle(white.X + 1, white.Y + 1, white.Width - 2, white.Height - 2));
        _atlasVersion = atlas.Version;
        _log.Info($"Art atlas: {atlas.RegionCount} pictures in {atlas.Width} x {atlas.Height}");
    }

    private void SaveScreenshot(string path)
    {
        _screenshotPath = null;
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            ScreenshotSaved = ExportImage(image, path);
        }
        catch (IOException exception)
        {
            _log.Error($"Screenshot '{path}' could not be saved: {exception.Message}");
            ScreenshotSaved = false;
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
