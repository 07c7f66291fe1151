using Driftholm.Scenes.Templates;
using System.Numerics;
using Core.Signals.Gameplay;
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.Devices;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Raylib;
using Driftholm.Platform.Signals;
using Driftholm.Platform.UI;
using OrvaneFramework.Gameplay.Data;
using OrvaneFramework.Gameplay.UI;

namespace WindowTests.Host;

/// <summary>
/// The virtual joystick held over the town: a scripted finger lands on the lower half of the screen, the background
/// slides and fades in under it, and the finger pulls the handle up and to the right, to two thirds of its range.
/// </summary>
public static class JoystickScene
{
    /// <summary>Where the finger lands and where it holds, in units of the 1080 x 1920 layout from the bottom left.</summary>
    public static readonly Vector2 Touch = new(380f, 560f);
    public static readonly Vector2 Hold = Touch + new Vector2(60f, 80f);

    public const float BackgroundSize = 360f;
    public const float HandleSize = 170f;

    public static Action<RaylibHost> Build(Runtime runtime, ArtLibrary art)
    {
        var town = TownArtScene.Paint(art);
        var camera = SheetLayout.Camera(runtime, 9.6f);
        TownArtScene.Water(runtime, town, 14f, 22f);
        var platform = new Vector2(0.3f, 3.4f);
        SheetLayout.Sprite(runtime, town.Platform, platform, 0);
        SheetLayout.Sprite(runtime, town.Stands["P2"], platform + new Vector2(-1.2f, 0.2f), 2, 0.8f);
        SheetLayout.Figure(runtime, town.Customers[1], TownClips.Idle, platform + new Vector2(1.3f, -1.2f), 4, 0.4f);
        SheetLayout.Figure(runtime, town.Waiters[0], TownClips.Idle, platform + new Vector2(-0.4f, -1.3f), 4, 0.1f);

        var bus = new SignalBus();
        bus.DeclareSignal<SetJoystickModeSignal>();
        bus.DeclareSignal<HandleMoveSignal>();
        bus.DeclareSignal<HandleInteractSignal>();
        bus.Subscribe<HandleMoveSignal>(s => Console.WriteLine(FormattableString.Invariant($"Handle: {s.HandleDirection.X:0.00}, {s.HandleDirection.Y:0.00}")));

        var canvas = new GameObject(runtime, "Canvas");
        canvas.AddComponent(new RectTransform());
        canvas.AddComponent(new Canvas { RenderMode = RenderMode.ScreenSpaceCamera, WorldCamera = camera, SortingOrder = 10 });
        var handler = Joystick(canvas.Transform, JoystickArt.Paint(art), bus);
        canvas.AddComponent(new VirtualJoystickController { virtualJoystick = handler });

        var source = new ScriptedInputSource();
        return host =>
        {
            var input = new InputState(runtime, source);
            var ui = new UserInterface(runtime, input, host.Pipeline);
            handler.GameObject.AddComponent(new ScriptedFinger { Source = source, Screen = ui.Screen });
        };
    }

    /// <summary>The joystick as a scene would carry it: a touch area over the lower half of the screen with the stick in it.</summary>
    private static VirtualJoystickHandler Joystick(Transform canvas, JoystickArtData artData, SignalBus bus)
    {
        var area = ThemeWidgets.Element(canvas, "VirtualJoystick");
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = new Vector2(1f, 0.5f);
        area.SizeDelta = Vector2.Zero;
        area.GameObject.SetActive(false);
        // Transparent, yet it takes the touches.
        area.GameObject.AddComponent(new Image { Color = Color.White with { A = 0f } });

        var background = ThemeWidgets.Element(area.Transform, "Background").Place(new Vector2(0.5f), new Vector2(BackgroundSize));
        var backgroundImage = background.GameObject.AddComponent(new Image { RaycastTarget = false });
        var handle = ThemeWidgets.Element(background.Transform, "Handle").Place(new Vector2(0.5f), new Vector2(HandleSize));
        var handleImage = handle.GameObject.AddComponent(new Image { RaycastTarget = false });

        var handler = area.GameObject.AddComponent(new VirtualJoystickHandler
        {
            joystickArtData = artData,
            joystickBehaviur = new JoystickBehaviur
            {
                pointerStartBehaviour = PointerStartBehaviour.SlideFromLastLocation,
                pointerEndBehaviour = PointerEndBehaviour.BackToStartPosition,
                joystickMode = JoystickMode.Basic,
            },
            backgroundTransform = background,
            handleTransform = handle,
            backgroundImage = backgroundImage,
            handleImage = handleImage,
        });
        handler.Construct(bus);
        area.GameObject.SetActive(true);
        return handler;
    }

    /// <summary>Lands the finger on the second frame and, once the background has slid under it, pulls the handle.</summary>
    private sealed class ScriptedFinger : Component
    {
        public ScriptedInputSource Source = null!;
        public Screen Screen = null!;
        private int _frame;

        protected override void Update()
        {
            _frame++;
            var scale = Screen.Width / 1080f;
            Source.ScreenHeight = Screen.Height;
            if (_frame == 1) Source.MoveTo(Touch * scale);
            if (_frame == 2) Source.Press();
            if (_frame is > 40 and <= 50) Source.MoveTo(Vector2.Lerp(Touch, Hold, (_frame - 40) / 10f) * scale);
        }
    }
}
