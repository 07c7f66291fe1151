using Driftholm.Platform;
using Driftholm.Platform.Devices;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.UI;

namespace Driftholm.Scenes;

/// <summary>The devices the game runs on, chosen once: the window's, or headless ones for tests and benchmarks.</summary>
public sealed class HostDevices
{
    /// <summary>The interface is made here, on the given input and drawing, so that it hears the pointer before the town's taps do.</summary>
    public HostDevices(Runtime runtime, AudioDevice audio, InputState input, RenderPipeline drawing)
    {
        Audio = audio;
        Input = input;
        UserInterface = new UserInterface(runtime, input, drawing);
    }

    public AudioDevice Audio { get; }

    public InputState Input { get; }

    public UserInterface UserInterface { get; }

    /// <summary>The scripted mouse behind headless input, for tests; null on a window.</summary>
    public ScriptedInputSource? ScriptedInput { get; private init; }

    /// <summary>A silent audio device, a scripted mouse and a renderer that only records; the renderer sees <paramref name="art"/>.</summary>
    public static HostDevices Headless(Runtime runtime, ArtLibrary art, ScriptedInputSource? input = null, HeadlessRenderer? renderer = null)
    {
        var audio = new SilentAudioDevice();
        audio.Attach(runtime);
        var source = input ?? new ScriptedInputSource();
        var state = new InputState(runtime, source);
        return new HostDevices(runtime, audio, state, new RenderPipeline(runtime, renderer ?? new HeadlessRenderer(art: art))) { ScriptedInput = source };
    }
}
