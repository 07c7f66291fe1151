/*
 * Builds the runtime, renderer, scripted input, interface and canvas that interface tests share.
 * Tests hang elements below Canvas with Element, script the pointer through Source, and call Frame
 * to let time pass. Nothing advances between those calls, so a change that needs an update shows
 * only after a frame.
 */
using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Devices;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.UI;

namespace Driftholm.Tests.ui;

/// <summary>A headless runtime with scripted input, the interface toolkit and one overlay canvas in pixels.</summary>
internal sealed class UiRig
{
    public UiRig(int width = 540, int height = 960)
    {
        // The Log property has its value before the constructor body runs, so the sink is ready
        // here. The fixed seed makes random draws repeat from run to run.
        Runtime = new Runtime(new Log(Log), randomSeed: 5);
        Renderer = new HeadlessRenderer(width, height);
        var pipeline = new RenderPipeline(Runtime, Renderer);
        Source = new ScriptedInputSource { ScreenHeight = height };
        Input = new InputState(Runtime, Source);
        Ui = new UserInterface(Runtime, Input, pipeline);
        var canvas = new GameObject(Runtime, "Canvas");
        canvas.AddComponent(new RectTransform());
        Canvas = canvas.AddComponent(new Canvas());
    }

    public CaptureLogSink Log { get; } = new();

    public Runtime Runtime { get; }

    public HeadlessRenderer Renderer { get; }

    public ScriptedInputSource Source { get; }

    public InputState Input { get; }

    public UserInterface Ui { get; }

    public Canvas Canvas { get; }

    /// <summary>An element stretched over its parent.</summary>
    public static RectTransform Element(Transform parent, string name, bool active = true)
    {
        var go = new GameObject(parent.GameObject.Runtime, name, active);
        go.Transform.SetParent(parent, worldPositionStays: false);
        return go.AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
    }

    /// <summary>
    /// Each step lasts 1/60 s whatever the real clock says, so 40 frames are about 0.67 s.
    /// </summary>
    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++) Runtime.Step(1f / 60f);
    }
}
