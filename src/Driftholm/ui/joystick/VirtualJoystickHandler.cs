using System.Numerics;
using Core.Signals.Gameplay;
using Driftholm.Platform;
using Driftholm.Platform.Signals;
using Driftholm.Platform.Tweens;
using Driftholm.Platform.UI;
using OrvaneFramework.Gameplay.Data;
using Utils.Extensions;

namespace OrvaneFramework.Gameplay.UI;

/// <summary>
/// An on-screen stick on its touch area: the background comes to the finger, the handle follows it inside the
/// background, and the direction and strength go out on the signal bus. <see cref="HandleMoveSignal"/> is one
/// instance reused for every move, so a listener copies the direction it wants to keep.
/// </summary>
public sealed class VirtualJoystickHandler : Component, IPointerDownHandler, IInitializePotentialDragHandler, IDragHandler, IPointerUpHandler
{
    public JoystickArtData joystickArtData = new();
    public JoystickBehaviur joystickBehaviur = new();
    public RectTransform backgroundTransform = null!;
    public RectTransform handleTransform = null!;
    public Image backgroundImage = null!;
    public Image handleImage = null!;

    private SignalBus _signalBus = null!;
    private Vector2 _handleOutput;
    private Vector2 _originalPosition;
    private float _deadZone = 0.2f;
    private float _fadeTime = 0.5f;
    private float _joysticMoveToPointTimeInSeconds = 0.5f;
    private Sequence _hideSequence;
    private Sequence _showSequence;

    private readonly HandleMoveSignal _moveSignal = new();
    private Action<SetJoystickModeSignal>? _onSetJoystickMode;
    private RectTransform _touchArea = null!;
    private Tween _slide;

    /// <summary>The last reported direction and strength.</summary>
    public Vector2 HandleOutput => _handleOutput;

    /// <summary>The dead zone as a fraction of half the background's width.</summary>
    public float DeadZone
    {
        get => _deadZone;
        set => _deadZone = value;
    }

    public void Construct(SignalBus signalBus) => _signalBus = signalBus;

    protected override void Awake()
    {
        _touchArea = GetComponent<RectTransform>() ?? throw new InvalidOperationException($"'{Name}' needs a RectTransform for its touch area.");
        _onSetJoystickMode = OnSetJoystickMode;
        _signalBus.Subscribe(_onSetJoystickMode);
        _signalBus.Fire(new SetJoystickModeSignal { JoystickBehaviour = joystickBehaviur });
        backgroundImage.Sprite = joystickArtData.backgroundSprite;
        handleImage.Sprite = joystickArtData.handleSprite;

        // Each fade starts from its own end of the range, so a restart never depends on where the other one stopped.
        var tweens = Runtime.Tweens;
        _showSequence = tweens.Sequence()
            .Append(tweens.To(static () => 0f, SetArtAlpha, 1f, _fadeTime))
            .SetUnscaled().SetAutoKill(false);
        _showSequence.Pause();
        _hideSequence = tweens.Sequence()
            .Append(tweens.To(static () => 1f, SetArtAlpha, 0f, _fadeTime))
            .OnComplete(CheckResetToStartPosition)
            .SetUnscaled().SetAutoKill(false);
        _hideSequence.Pause();
        _originalPosition = backgroundTransform.AnchoredPosition;
    }

    protected override void OnDestroy()
    {
        if (_onSetJoystickMode is null) return;
        _signalBus.TryUnsubscribe(_onSetJoystickMode);
        _slide.Kill();
        _showSequence.Kill();
        _hideSequence.Kill();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (joystickBehaviur.joystickMode == JoystickMode.Basic)
        {
            // A hide still fading would put the background back under a finger that holds it elsewhere.
            _hideSequence.Pause();
            _showSequence.Restart();
        }
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(_touchArea, eventData.Position, eventData.PressEventCamera, out var point))
        {
            _slide.Kill();
            if (joystickBehaviur.pointerStartBehaviour == PointerStartBehaviour.SnapInInstantly)
            {
                backgroundTransform.AnchoredPosition = point;
            }
            else
            {
                _slide = Runtime.Tweens.AnchorMove(backgroundTransform, point, _joysticMoveToPointTimeInSeconds).SetEase(Ease.InOutQuad).SetUnscaled();
            }
        }
        _signalBus.Fire(new HandleInteractSignal { IsInteract = true });
    }

    /// <summary>The handle follows the finger from its first pixel of movement.</summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        var p = RectTransformUtility.ScreenPointToLocalPointInRectangle(backgroundTransform, eventData.Position, eventData.PressEventCamera, out var local)
            ? local
            : Vector2.Zero;
        var width = backgroundTransform.Rect.Width;
        var output = Output(p, 0.35f * width, _deadZone * width * 0.5f);
        _handleOutput = output;
        handleTransform.AnchoredPosition = 0.35f * width * output;
        _moveSignal.HandleDirection = output;
        _signalBus.Fire(_moveSignal);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _handleOutput = Vector2.Zero;
        handleTransform.AnchoredPosition = Vector2.Zero;
        if (joystickBehaviur.joystickMode == JoystickMode.Basic)
        {
            _showSequence.Pause();
            _hideSequence.Restart();
        }
        else
        {
            CheckResetToStartPosition();
        }
        _moveSignal.HandleDirection = Vector2.Zero;
        _signalBus.Fire(_moveSignal);
        _signalBus.Fire(new HandleInteractSignal { IsInteract = false });
    }

    /// <summary>
    /// The handle's output for a finger at <paramref name="p"/> from the centre: nothing inside the dead zone, full
    /// length on the rim at <paramref name="radius"/>, growing evenly between. A dead zone reaching the rim leaves no
    /// range to grow over: the output then jumps from nothing to full length at the dead zone's edge.
    /// </summary>
    private static Vector2 Output(Vector2 p, float radius, float deadZone)
    {
        var a = p.Length();
        var dir = a <= 0.00001f ? Vector2.Zero : p / a;
        if (deadZone >= radius) return a > deadZone ? dir : Vector2.Zero;
        if (a >= radius) return dir;
        return MathF.Max(0f, (a - deadZone) / (radius - deadZone)) * dir;
    }

    private void OnSetJoystickMode(SetJoystickModeSignal signal)
    {
        joystickBehaviur = signal.JoystickBehaviour;
        // A fade still running would undo the new mode's alpha.
        _showSequence.Pause();
        if (_hideSequence.IsPlaying)
        {
            _hideSequence.Pause();
            CheckResetToStartPosition();
        }
        SetArtAlpha(joystickBehaviur.joystickMode == JoystickMode.AlwaysShow ? 1f : 0f);
    }

    private void SetArtAlpha(float alpha)
    {
        backgroundImage.ChangeAlpha(alpha);
        handleImage.ChangeAlpha(alpha);
    }

    private void CheckResetToStartPosition()
    {
        if (joystickBehaviur.pointerEndBehaviour != PointerEndBehaviour.BackToStartPosition) return;
        _slide.Kill();
        backgroundTransform.AnchoredPosition = _originalPosition;
    }
}
