/*
 * Wires a CameraManager to a headless runtime, scripted input, a view manager, level state and a
 * fake fishing game. The constructor builds the dependencies first, then the columns, and
 * activates the manager last. Tests move the finger with Drag, change the window through Renderer,
 * fire Signals or set Fishing, and read the result from Manager, VirtualCamera, Offset and Height.
 */
using System.Numerics;
using Core.UI.Views;
using Driftholm.Platform;
using Driftholm.Platform.CameraRig;
using Driftholm.Platform.Devices;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Signals;
using Driftholm.Platform.UI;
using OrvaneFramework.Managers.Gameplay;
using OrvaneFramework.Managers.Gameplay.Storage;

namespace Driftholm.Tests.ui.camera;

/// <summary>
/// The gameplay camera over three columns, 10 units apart: column 0 spans heights -5..5, column 1 -2..8, and
/// column 2 opens with level "Harbour". A scripted mouse stands in for the finger; frames last 1/60 s.
/// </summary>
internal sealed class CameraRig
{
    public const string LockedLevel = "Harbour";
    public const float FrameTime = 1f / 60f;
    /// <summary>
    /// The middle of the default 540 by 960 window; drags start here whatever size the rig was
    /// given.
    /// </summary>
    public static readonly Vector2 Centre = new(270f, 480f);

    public CameraRig(int width = 540, int height = 960)
    {
        Runtime = new Runtime(new Log(new CaptureLogSink()), randomSeed: 3);
        Source = new ScriptedInputSource { ScreenHeight = height };
        var input = new InputState(Runtime, Source);
        Renderer = new HeadlessRenderer(width, height);
        var screen = new Screen(Renderer);
        Signals = new SignalBus();
        // Both signals are declared before the manager is constructed with this bus and before a
        // test fires them.
        Signals.DeclareSignal<InvokeFishingMiniGameSignal>();
        Signals.DeclareSignal<FinishFishingMiniGameSignal>();
        Levels = new LevelStateManager(new GlobalUpgradesManager(Signals, new StorageManager(Signals)), Runtime);

        var rig = new GameObject(Runtime, "VirtualCamera");
        rig.AddComponent(new Camera());
        Offset = rig.AddComponent(new CameraOffset());
        VirtualCamera = rig.AddComponent(new VirtualCamera());

        // Kept inactive until the pop-up is its child, so the view manager finds it when
        // activation sets the views up.
        var views = new GameObject(Runtime, "Views", active: false);
        ViewManager = views.AddComponent(new GameplayViewManager());
        var popup = new GameObject(Runtime, "Popup");
        popup.Transform.SetParent(views.Transform, worldPositionStays: false);
        popup.AddComponent(new CameraRigPopup { isBlocking = true, isPopup = true });
        views.SetActive(true);

        // Needs Levels, because each column is constructed with it, and has to come before the
        // manager, which takes the finished array.
        Handles =
        [
            Column(0, -5f, 5f, ""),
            Column(1, -2f, 8f, ""),
            Column(2, -5f, 5f, LockedLevel),
        ];

        // Inactive while its fields and dependencies are filled in; activating it earlier would
        // start the manager without signals, input or screen.
        var manager = new GameObject(Runtime, "CameraManager", active: false);
        Manager = manager.AddComponent(new CameraManager { virtualCamera = VirtualCamera, handles = Handles });
        Manager.Construct(Signals, ViewManager, Fishing, input, screen);
        manager.SetActive(true);
        // The first frame runs here, so tests can read the lens and the followed column straight
        // after construction.
        Frame();
    }

    public Runtime Runtime { get; }

    /// <summary>The window's size as the camera reads it; set its width and height to resize.</summary>
    public HeadlessRenderer Renderer { get; }

    public ScriptedInputSource Source { get; }

    public SignalBus Signals { get; }

    public LevelStateManager Levels { get; }

    public VirtualCamera VirtualCamera { get; }

    public CameraOffset Offset { get; }

    public GameplayViewManager ViewManager { get; }

    public FakeFishing Fishing { get; } = new();

    public CameraPlayerHandler[] Handles { get; }

    public CameraManager Manager { get; }

    /// <summary>
    /// Reads the column's own player, so a column's height can be checked whether or not it is the
    /// current one.
    /// </summary>
    public float Height(int column) => Handles[column].CameraPlayer.Transform.Position.Y;

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++) Runtime.Step(FrameTime);
    }

    /// <summary>Presses at the centre, moves by each step in turn (one frame each), and lets go.</summary>
    public void Drag(params Vector2[] steps)
    {
        var at = Centre;
        Source.MoveTo(at);
        Source.Press();
        Frame();
        foreach (var step in steps)
        {
            at += step;
            Source.MoveTo(at);
            Frame();
        }
        Source.Release();
        Frame();
    }

    /// <summary>
    /// Places the column's player at x = index x 10 and height 0, which lies within the extents of
    /// all three columns. The handler asks Levels whether the required level is open.
    /// </summary>
    private CameraPlayerHandler Column(int index, float bottom, float top, string level)
    {
        var go = new GameObject(Runtime, "Column " + index);
        var player = new GameObject(Runtime, "CameraPlayer " + index).AddComponent(new CameraPlayer());
        player.Transform.Position = new Vector3(index * 10f, 0f, 0f);
        var handler = go.AddComponent(new CameraPlayerHandler { cameraPlayer = player, bottomExtent = bottom, topExtent = top, levelIdRequired = level });
        handler.Construct(Levels);
        return handler;
    }

    /// <summary>
    /// Holds just the two values the camera reads from fishing, so a test can switch them without
    /// running the game itself.
    /// </summary>
    public sealed class FakeFishing : IFishingCameraSubject
    {
        public bool FishingMiniGameInProgress { get; set; }

        public Component? Fisherman { get; set; }
    }
}
