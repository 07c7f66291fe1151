using Driftholm.Platform.Devices;
using Driftholm.Platform.Drawing;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Driftholm.Platform.Raylib;

/// <summary>
/// The desktop window around a runtime: opens it with its renderer, font, input and audio, and runs the frame loop
/// at the runtime's target frame rate. The loop goes on while the window is minimised, since an idle game earns all
/// the time. Focus and minimise reach the runtime as focus and pause notices; closing raises focus-lost before
/// quit, so the game can save (see <see cref="WindowLifecycle"/>).
/// </summary>
public sealed class RaylibHost : IDisposable
{
    private bool _quitRequested;
    private bool _disposed;

    private RaylibHost(Runtime runtime, RaylibRenderer renderer, InputState input, AudioDevice audio)
    {
        Runtime = runtime;
        Renderer = renderer;
        Input = input;
        Audio = audio;
        Pipeline = new RenderPipeline(runtime, renderer);
    }

    public Runtime Runtime { get; }

    public RaylibRenderer Renderer { get; }

    public FontFace Font => Renderer.Font;

    public InputState Input { get; }

    public AudioDevice Audio { get; }

    public RenderPipeline Pipeline { get; }

    public int FramesRun { get; private set; }

    /// <summary>Opens the window; the art painted so far becomes the atlas (later additions rebuild it).</summary>
    /// <exception cref="DisplayUnavailableException">There is no display, or it refused the window.</exception>
    public static RaylibHost Open(Runtime runtime, ArtLibrary art, WindowOptions? options = null)
    {
        options ??= new WindowOptions();
        if (!Display.IsAvailable(out var problem)) throw new DisplayUnavailableException(problem);
        RaylibLog.Install(runtime.Log);
        var flags = ConfigFlags.AlwaysRunWindow;
        if (options.Resizable) flags |= ConfigFlags.ResizableWindow;
        SetConfigFlags(flags);
        InitWindow(options.Width, options.Height, options.Title);
        if (!IsWindowReady()) throw new DisplayUnavailableException("The display refused to open a window.");
        // Escape belongs to the game (closing pop-ups), not to closing the window.
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(160, 160);
        var font = FontLoader.Load(art, runtime.Log, options.FontPath);
        var renderer = new RaylibRenderer(art, font, runtime.Log);
        var audio = options.Audio ? RaylibAudioDevice.Open(runtime.Log) : new SilentAudioDevice();
        audio.Attach(runtime);
        var input = new InputState(runtime, new RaylibInputSource());
        return new RaylibHost(runtime, renderer, input, audio);
    }

    /// <summary>Ends the loop after the current frame, as closing the window would.</summary>
    public void Quit() => _quitRequested = true;

    public void Minimize() => MinimizeWindow();

    /// <summary>Resizes the window as a player dragging its edge would.</summary>
    public void Resize(int width, int height) => SetWindowSize(width, height);

    /// <summary>
    /// Runs frames until the window closes or <see cref="Quit"/> is called, or, with <paramref name="frameLimit"/>,
    /// for that many frames; <paramref name="screenshotPath"/> saves what the last of them shows.
    /// </summary>
    public void Run(int frameLimit = 0, string? screenshotPath = null)
    {
        SetTargetFPS(Math.Max(0, Runtime.TargetFrameRate));
        var lifecycle = new WindowLifecycle(Runtime, IsWindowFocused(), IsWindowMinimized());
        var frames = 0;
        while (!_quitRequested && !WindowShouldClose())
        {
            lifecycle.Observe(IsWindowFocused(), IsWindowMinimized());
            if (screenshotPath is not null && frameLimit > 0 && frames == frameLimit - 1) Renderer.RequestScreenshot(screenshotPath);
            Runtime.Step(GetFrameTime());
            frames++;
            FramesRun++;
            if (frameLimit > 0 && frames >= frameLimit) break;
        }
        lifecycle.Close();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Pipeline.Dispose();
        Input.Dispose();
        Audio.Dispose();
        Renderer.Dispose();
        CloseWindow();
    }
}
