/*
 * Builds a joystick on a test canvas and drives it with a scripted pointer. Press, DragTo and
 * Release each change the pointer and then step a frame, so the handler has seen the change by the
 * time they return. What the handler sends goes over the rig's own bus into Fired, as text in
 * order of arrival, and into Moves, as raw vectors.
 */
using System.Numerics;
using Core.Signals.Gameplay;
using Driftholm.Platform;
using Driftholm.Platform.Signals;
using Driftholm.Platform.UI;
using OrvaneFramework.Gameplay.Data;
using OrvaneFramework.Gameplay.UI;

namespace Driftholm.Tests.ui.joystick;

/// <summary>
/// A joystick on a full-screen touch area of a 540 x 960 overlay canvas: a 200-pixel background resting at the
/// screen's centre, with what it fires on the bus written down in order.
/// </summary>
internal sealed class JoystickRig
{
    public static readonly Vector2 Centre = new(270f, 480f);

    public JoystickRig(JoystickBehaviur behaviour, float? deadZone = null, bool recording = true)
    {
        // Signals are declared before anything subscribes to them or the joystick is constructed
        // on the bus.
        Bus.DeclareSignal<SetJoystickModeSignal>();
        Bus.DeclareSignal<HandleMoveSignal>();
        Bus.DeclareSignal<HandleInteractSignal>();
        // Formatting strings and growing lists allocate memory, so a test that measures
        // allocations turns recording off.
        if (recording)
        {
            Bus.Subscribe<HandleMoveSignal>(s => Fired.Add($"move {Format(s.HandleDirection)}"));
            Bus.Subscribe<HandleInteractSignal>(s => Fired.Add($"interact {s.IsInteract}"));
            Bus.Subscribe<HandleMoveSignal>(s => Moves.Add(s.HandleDirection));
        }

        // Created inactive, so the joystick gets its references, dead zone and bus before it is
        // switched on.
        var area = UiRig.Element(Ui.Canvas.Transform, "Joystick", active: false);
        // Fully transparent, yet still a raycast target: this image is what catches touches over
        // the whole area.
        area.GameObject.AddComponent(new Image { Color = Color.White with { A = 0f } });
        Background = UiRig.Element(area.Transform, "Background");
        Background.AnchorMin = Background.AnchorMax = new Vector2(0.5f);
        Background.SizeDelta = new Vector2(200f);
        // Neither the background nor the handle takes raycasts, so a touch on the art reaches the
        // area beneath it.
        BackgroundImage = Background.GameObject.AddComponent(new Image { Color = new Color(0.2f, 0.4f, 0.6f, 1f), RaycastTarget = false });
        Handle = UiRig.Element(Background.Transform, "Handle");
        Handle.AnchorMin = Handle.AnchorMax = new Vector2(0.5f);
        Handle.SizeDelta = new Vector2(80f);
        HandleImage = Handle.GameObject.AddComponent(new Image { RaycastTarget = false });

        Joystick = area.GameObject.AddComponent(new VirtualJoystickHandler
        {
            joystickBehaviur = behaviour,
            backgroundTransform = Background,
            handleTransform = Handle,
            backgroundImage = BackgroundImage,
            handleImage = HandleImage,
        });
        // Without an explicit value the handler keeps its own default dead zone.
        if (deadZone is { } zone) Joystick.DeadZone = zone;
        Joystick.Construct(Bus);
        area.GameObject.SetActive(true);
        Ui.Frame();
    }

    public UiRig Ui { get; } = new();

    public SignalBus Bus { get; } = new();

    public VirtualJoystickHandler Joystick { get; }

    public RectTransform Background { get; }

    public RectTransform Handle { get; }

    public Image BackgroundImage { get; }

    public Image HandleImage { get; }

    public List<string> Fired { get; } = new();

    public List<Vector2> Moves { get; } = new();

    /// <summary>The background's centre on the screen.</summary>
    public Vector2 BackgroundOnScreen => new(Background.Transform.Position.X, Background.Transform.Position.Y);

    public static JoystickBehaviur Behaviour(JoystickMode mode = JoystickMode.Basic, PointerStartBehaviour start = PointerStartBehaviour.SnapInInstantly,
        PointerEndBehaviour end = PointerEndBehaviour.BackToStartPosition) =>
        new() { joystickMode = mode, pointerStartBehaviour = start, pointerEndBehaviour = end };

    /// <summary>The pointer comes to the point first, as a finger lands where it is.</summary>
    public void Press(Vector2 screen)
    {
        // Moving and pressing take separate frames, so the press starts at the new point and is
        // not mistaken for a drag from the old one.
        Ui.Source.MoveTo(screen);
        Ui.Frame();
        Ui.Source.Press();
        Ui.Frame();
    }

    public void DragTo(Vector2 screen)
    {
        Ui.Source.MoveTo(screen);
        Ui.Frame();
    }

    public void Release()
    {
        Ui.Source.Release();
        Ui.Frame();
    }

    /// <summary>
    /// Rounds up to whole frames at 60 a second: 0.25 s is 15 frames, and 0.26 s becomes 16.
    /// </summary>
    public void Wait(float seconds) => Ui.Frame((int)MathF.Ceiling(seconds * 60f));

    /// <summary>
    /// At most three decimals and no trailing zeros, so full strength upwards reads "(0, 1)" in any
    /// culture.
    /// </summary>
    private static string Format(Vector2 v) => FormattableString.Invariant($"({v.X:0.###}, {v.Y:0.###})");
}
