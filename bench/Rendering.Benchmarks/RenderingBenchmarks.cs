/*
 * Compares the engine's frame with a hand-written Raylib loop showing the same scene in the same
 * window. Setup builds the scene, opens the window and lets PrepareBare turn the placements into
 * screen rectangles, a texture, a font and native strings. Bare only replays those arrays, whereas
 * Engine steps the whole runtime. Everything loaded through Raylib depends on the window's GL
 * context, so it is made after the host opens and released before the host is disposed.
 */
using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Raylib;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Rendering.Benchmarks;

/// <summary>
/// One frame of 2 000 sprites and 200 labels: through the engine (scene walk, sorting, text layout, the backend's
/// batched atlas draws) against a bare Raylib loop that draws the same pictures from one atlas with positions
/// worked out beforehand. Both present the frame; neither waits for a frame rate.
/// </summary>
[Config(typeof(WindowConfig))]
[MemoryDiagnoser]
public unsafe class RenderingBenchmarks
{
    private Runtime _runtime = null!;
    private RaylibHost _host = null!;
    private Texture2D _atlasTexture;
    private Font _font;
    private (Rectangle Source, Rectangle Destination, Vector2 Origin, float Rotation)[] _bareSprites = [];
    private (IntPtr Text, Vector2 Position)[] _bareLabels = [];

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(new Log(), randomSeed: 1) { TargetFrameRate = 0 };
        var scene = new BenchmarkScene();
        var camera = scene.Populate(_runtime);
        _host = RaylibHost.Open(_runtime, scene.Art, new WindowOptions { Audio = false, Resizable = false, Title = "Driftholm benchmark" });
        SetTargetFPS(0);
        // Needs the open window, for its size and for uploading the texture and font.
        PrepareBare(scene, camera);
        // A few frames of each run here so that first-use costs fall outside the measurements.
        for (var i = 0; i < 3; i++)
        {
            Engine();
            Bare();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The label strings are unmanaged memory that the garbage collector does not reclaim; Bare
        // must not run after this.
        foreach (var (text, _) in _bareLabels) System.Runtime.InteropServices.Marshal.FreeHGlobal(text);
        UnloadFont(_font);
        UnloadTexture(_atlasTexture);
        _host.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void Bare()
    {
        BeginDrawing();
        // The camera's background in bytes: 0.15, 0.48 and 0.64 times 255 give 38, 122 and 163.
        ClearBackground(new Raylib_cs.Color(38, 122, 163, 255));
        foreach (var (source, destination, origin, rotation) in _bareSprites) DrawTexturePro(_atlasTexture, source, destination, origin, rotation, Raylib_cs.Color.White);
        // World size to pixels: the view is 19.2 units high, so a 960-pixel window gives 0.44 *
        // 960 / 19.2 = 22.
        var size = BenchmarkScene.LabelSize * GetScreenHeight() / (2f * BenchmarkScene.OrthographicSize);
        foreach (var (text, position) in _bareLabels) DrawTextEx(_font, (sbyte*)text, position, size, 0f, new Raylib_cs.Color(255, 255, 230, 255));
        EndDrawing();
    }

    /// <summary>
    /// The step is a fixed 1/60 s of game time, however long the frame really takes.
    /// </summary>
    [Benchmark]
    public void Engine() => _runtime.Step(1f / 60f);

    private void PrepareBare(BenchmarkScene scene, Camera camera)
    {
        var atlas = TextureAtlas.Build(scene.Art);
        // The array is pinned only for the upload; afterwards the texture no longer needs it.
        fixed (byte* pixels = atlas.Pixels.Pixels)
        {
            _atlasTexture = LoadTextureFromImage(new Image { Data = pixels, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
        SetTextureFilter(_atlasTexture, TextureFilter.Bilinear);
        var screen = new Vector2(GetScreenWidth(), GetScreenHeight());
        var ppu = camera.PixelsPerUnit(screen);
        // Drawn in the same order as the engine sorts them: sorting order, then far to near.
        _bareSprites = scene.SpritePlacements
            .Select((p, index) => (p, index))
            .OrderBy(e => e.p.Order).ThenByDescending(e => e.p.Position.Z).ThenBy(e => e.index)
            .Select(e =>
            {
                var sprite = scene.Sprites[e.p.Sprite];
                var rect = atlas[sprite.ResolveRegion(scene.Art)];
                var at = camera.WorldToScreenPoint(e.p.Position, screen);
                var size = sprite.Size * ppu;
                // World y points up and Raylib's down, so y is flipped and the rotation negated:
                // in a 960-pixel window, 720 from the bottom becomes 240 from the top. The
                // half-size origin makes sprites turn about their centres.
                return (new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), new Rectangle(at.X, screen.Y - at.Y, size.X, size.Y), size * 0.5f, -e.p.Rotation);
            })
            .ToArray();

        // Runes give one entry per code point, which is what the font loader takes, not per UTF-16
        // unit.
        var characters = FontLoader.ShippedCharacters.EnumerateRunes().Select(r => r.Value).ToArray();
        var labelPixels = (int)MathF.Ceiling(BenchmarkScene.LabelSize * ppu);
        fixed (int* points = characters)
        {
            _font = LoadFontEx(SystemFont.Find()!, labelPixels, characters, characters.Length);
        }
        SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        _bareLabels = scene.Labels.Select(l =>
        {
            // Raylib reads C strings, so the UTF-8 bytes need a closing zero.
            var bytes = Encoding.UTF8.GetBytes(l.Text + "\0");
            // Native memory does not move, so the pointer stays valid across frames until Cleanup
            // frees it.
            var text = System.Runtime.InteropServices.Marshal.AllocHGlobal(bytes.Length);
            System.Runtime.InteropServices.Marshal.Copy(bytes, 0, text, bytes.Length);
            var measured = MeasureTextEx(_font, (sbyte*)text, labelPixels, 0f);
            var at = camera.WorldToScreenPoint(l.Position, screen);
            // DrawTextEx places the top left corner, so half the measured size is taken off to
            // centre the label.
            return (text, new Vector2(at.X - measured.X * 0.5f, screen.Y - at.Y - measured.Y * 0.5f));
        }).ToArray();
    }

    /// <summary>In process: the window and its GL context belong to the thread that made them.</summary>
    private sealed class WindowConfig : ManualConfig
    {
        public WindowConfig()
        {
            // Fixed counts replace BenchmarkDotNet's adaptive choice: 5 warm-up and 20 measured
            // iterations.
            AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).WithWarmupCount(5).WithIterationCount(20));
        }
    }
}
