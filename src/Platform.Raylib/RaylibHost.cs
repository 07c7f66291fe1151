using Driftholm.Platform.Devices;
using Driftholm.Platform.Drawing;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Driftholm.Platform.Raylib;

/// <summary>
/// The desktop window around a runtime: opens it with its renderer, font, input and audio, and runs the frame loop
/// at the runtime's target frame rate. The loop goes on while the window is minimised, since an idle game earns all
/// the time, but then draws nothing and runs <see cref="MinimizedFrameRate"/> frames a second. Focus and minimise
/// reach the runtime as focus and pause notices; closing raises focus-lost before quit, so the game can save (see
/// <see cref="WindowLifecycle"/>).
/// </summary>
public sealed class RaylibHost : IDisposable
{
    /// <summary>Frames a second while minimised: a frame is then 0.1 s, the longest the runtime simulates, so no game time is lost.</summary>
    public const int MinimizedFrameRate = 10;

    private readonly ManualResetEventSlim _never = new();
    private readonly WindowOptions _options;
    private readonly RaylibInputSource _source;
    private readonly Task<FontFace?> _trueType;
    private readonly Task<TextureAtlas?> _atlas;
    private readonly Task<AudioDevice> _audio;
    private volatile bool _windowOpen;
    private volatile bool _windowFailed;
    private bool _windowCreated;
    private bool _disposed;

    private RaylibHost(Runtime runtime, WindowOptions options, RaylibRenderer renderer, RaylibInputSource source, Task<FontFace?> trueType, Task<TextureAtlas?> atlas)
    {
        Runtime = runtime;
        _options = options;
        Renderer = renderer;
        _source = source;
        Input = new InputState(runtime, source);
        // Opened on a worker beside the window: the game being set up waits for it only if it is not ready yet.
        _audio = Task.Run(() =>
        {
            AudioDevice audio = options.Audio ? RaylibAudioDevice.Open(runtime.Log) : new SilentAudioDevice();
            audio.Attach(runtime);
            return audio;
        });
        Pipeline = new RenderPipeline(runtime, renderer);
        _trueType = trueType;
        _atlas = atlas;
    }

    public Runtime Runtime { get; }

    public RaylibRenderer Renderer { get; }

    public FontFace Font => Renderer.Font;

    public InputState Input { get; }

    public AudioDevice Audio => _audio.GetAwaiter().GetResult();

    public RenderPipeline Pipeline { get; }

    public int FramesRun { get; private set; }

    /// <summary>
    /// Whether frames wait for the target frame rate. A host may turn it off while only a loading screen shows, so
    /// start-up's frames run back to back instead of a frame's time each; a minimised window rests all the same.
    /// </summary>
    public bool PacesFrames { get; set; } = true;

    /// <summary>Whether <see cref="OpenWindow"/> has opened the window and uploaded the art.</summary>
    public bool IsWindowOpen => _windowOpen;

    /// <summary>
    /// Opens the window; the art painted so far becomes the atlas (later additions join it). With
    /// <paramref name="painting"/>, the art is being painted on a worker. The fonts are rasterised beside the painting and
    /// the atlas is packed on a worker after it, while the window opens; the window then only uploads it.
    /// </summary>
    /// <exception cref="DisplayUnavailableException">There is no display, or it refused the window.</exception>
    public static RaylibHost Open(Runtime runtime, ArtLibrary art, WindowOptions? options = null, Task? painting = null)
    {
        var host = Create(runtime, art, options, painting);
        try
        {
            host.OpenWindow();
        }
        catch
        {
            host.Dispose();
            throw;
        }
        return host;
    }

    /// <summary>
    /// Everything of the window but the window itself, which <see cref="OpenWindow"/> then opens: the renderer, input
    /// and audio exist, so that a game can be set up and run its first frames (<see cref="RunUntilWindowOpens"/>) on
    /// another thread while the window opens. Those frames draw nothing and hear no input; the interface's font is
    /// waited for when text is first laid out.
    /// </summary>
    /// <exception cref="DisplayUnavailableException">There is no display.</exception>
    public static RaylibHost Create(Runtime runtime, ArtLibrary art, WindowOptions? options = null, Task? painting = null)
    {
        options ??= new WindowOptions();
        if (!Display.IsAvailable(out var problem)) throw new DisplayUnavailableException(problem);
        RaylibLog.Install(runtime.Log);
        var fontPath = options.FontPath;
        // The glyphs are rasterised beside the painting and join the art library at once (they are nameless, so they
        // need not wait for the painter); the atlas is packed once both are done.
        var trueType = Task.Run(() => FontLoader.TryRasterise(runtime.Log, fontPath)?.AddTo(art));
        var atlas = Task.Run(async () =>
        {
            if (painting is not null) await painting;
            return await trueType is null ? null : TextureAtlas.Build(art);
        });
        var renderer = new RaylibRenderer(art, runtime.Log, options.Width, options.Height, trueType);
        return new RaylibHost(runtime, options, renderer, new RaylibInputSource(), trueType, atlas);
    }

    /// <summary>Opens the window and uploads the art, on the thread that then runs the frames.</summary>
    /// <exception cref="DisplayUnavailableException">The display refused the window.</exception>
    public void OpenWindow()
    {
        if (_windowOpen) throw new InvalidOperationException("The window is already open.");
        try
        {
            var flags = ConfigFlags.AlwaysRunWindow;
            if (_options.Resizable) flags |= ConfigFlags.ResizableWindow;
            SetConfigFlags(flags);
            InitWindow(_options.Width, _options.Height, _options.Title);
            if (!IsWindowReady()) throw new DisplayUnavailableException("The display refused to open a window.");
            _windowCreated = true;
            // Escape belongs to the game (closing pop-ups), not to closing the window.
            SetExitKey(KeyboardKey.Null);
            SetWindowMinSize(160, 160);
            // Raylib's built-in font lives in the window, so without a TrueType font it is read here and the atlas packed after.
            var font = _trueType.GetAwaiter().GetResult() ?? FontLoader.LoadBuiltIn(Renderer.Art, Runtime.Log);
            Renderer.Attach(font, _atlas.GetAwaiter().GetResult());
            Renderer.Prime();
        }
        catch
        {
            _windowFailed = true;
            Renderer.Fail();
            throw;
        }
        _source.IsLive = true;
        _windowOpen = true;
    }

    /// <summary>
    /// Runs frames on this thread while another opens the window, without drawing; returns once the window is open
    /// (the frame under way is finished first), once the window has failed, once <paramref name="enough"/> holds after
    /// a frame, or when the runtime is asked to quit. Frames then go on in <see cref="Run"/>, on the window's thread.
    /// </summary>
    public void RunUntilWindowOpens(Func<bool> enough)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var last = 0.0;
        while (!_windowOpen && !_windowFailed && !Runtime.IsQuitRequested)
        {
            var now = clock.Elapsed.TotalSeconds;
            Runtime.DrawsFrames = false;
            Runtime.Step((float)(now - last));
            last = now;
            if (enough()) break;
            Thread.Yield();
        }
        Runtime.DrawsFrames = true;
    }

    /// <summary>Ends the loop after the current frame, as closing the window would.</summary>
    public void Quit() => Runtime.RequestQuit();

    public void Minimize() => MinimizeWindow();

    /// <summary>Resizes the window as a player dragging its edge would.</summary>
    public void Resize(int width, int height) => SetWindowSize(width, height);

    /// <summary>
    /// Runs frames until the window closes or the runtime is asked to quit, or, with <paramref name="frameLimit"/>,
    /// for that many frames; <paramref name="screenshotPath"/> saves what the last of them shows.
    /// </summary>
    public void Run(int frameLimit = 0, string? screenshotPath = null)
    {
        var pace = -1;
        var lifecycle = new WindowLifecycle(Runtime, IsWindowFocused(), IsWindowMinimized());
        var frames = 0;
        // Deltas from one clock in both modes, so leaving the minimised loop neither loses nor repeats time.
        var last = GetTime();
        while (!Runtime.IsQuitRequested && !WindowShouldClose())
        {
            var target = PacesFrames ? Math.Max(0, Runtime.TargetFrameRate) : 0;
            if (target != pace) SetTargetFPS(pace = target);
            var minimized = IsWindowMinimized();
            lifecycle.Observe(IsWindowFocused(), minimized);
            if (screenshotPath is not null && frameLimit > 0 && frames == frameLimit - 1) Renderer.RequestScreenshot(screenshotPath);
            var begin = GetTime();
            var delta = (float)(begin - last);
            last = begin;
            Runtime.DrawsFrames = !minimized;
            Runtime.Step(delta);
            if (minimized) RestMinimized(begin);
            frames++;
            FramesRun++;
            if (frameLimit > 0 && frames >= frameLimit) break;
        }
        Runtime.DrawsFrames = true;
        lifecycle.Close();
    }

    /// <summary>No frame is presented while minimised, so Raylib neither paces nor polls events: both happen here, asleep.</summary>
    private void RestMinimized(double frameBegin)
    {
        var rest = 1.0 / MinimizedFrameRate - (GetTime() - frameBegin);
        if (rest > 0) _never.Wait(TimeSpan.FromSeconds(rest));
        PollInputEvents();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Pipeline.Dispose();
        Input.Dispose();
        Audio.Dispose();
        Renderer.Dispose();
        _never.Dispose();
        if (_windowCreated) CloseWindow();
    }
}
