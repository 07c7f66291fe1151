using System.Numerics;
using Core.UI.Views;
using Driftholm.Platform;
using Driftholm.Platform.CameraRig;
using Driftholm.Platform.Devices;
using Driftholm.Platform.Signals;
using Driftholm.Platform.Tweens;
using Driftholm.Platform.UI;
using OrvaneFramework.Managers.Gameplay;

/// <summary>
/// The gameplay camera: follows one column of the level at a time. One finger pans it up and down at a fixed
/// speed, a sideways swipe jumps to the neighbouring open column (once per touch), and a tapped machine or platform
/// brings it to its height. During fishing it looks at the fisherman from higher up.
/// </summary>
public class CameraManager : Component, ICameraFocus
{
    public const float ReferenceAspectRatio = 0.5625f;
    public const float ReferenceOrthographicSize = 18f;
    private const float DirectionEpsilon = 0.00001f;
    private const float CoastStopSpeed = 0.01f;
    private const float FishingOffsetDuration = 1f;

    /// <summary>Not read by the camera.</summary>
    public Component? gameplayGameViewController;

    /// <summary>The rig camera whose lens, follow target, look-at target and offset the manager drives.</summary>
    public VirtualCamera virtualCamera = null!;

    /// <summary>The level's columns, left to right; at least one.</summary>
    public CameraPlayerHandler[] handles = [];

    /// <summary>Pan speed in world units a second at a fully vertical finger.</summary>
    public float moveSpeed = 60f;

    /// <summary>Velocity kept per frame while coasting.</summary>
    public float damping = 0.9f;

    public bool dampingEnabled;

    /// <summary>Screen pixels sideways that make a swipe.</summary>
    public float swipeThreshold = 50f;

    /// <summary>Screen pixels below which a move is ignored.</summary>
    public float panThreshold = 5f;

    private int _currentHandleIndex = -1;
    private Vector2 _startTouchPosition;
    private Vector2 _currentTouchPosition;
    private bool _isTouching;
    private float _verticalVelocity;
    private bool _swipeHandledDuringThisTouch;
    private SignalBus _signalBus = null!;
    private GameplayViewManager _gameplayViewManager = null!;
    private IFishingCameraSubject _fishingManager = null!;
    private InputState _input = null!;
    private Screen _screen = null!;
    private Action? _onFishingStarted;
    private Action? _onFishingFinished;
    private Tween _offsetTween;
    private Vector2 _sizedFor;

    public int CurrentHandleIndex => _currentHandleIndex;

    public CameraPlayerHandler? CurrentHandle => _currentHandleIndex >= 0 ? handles[_currentHandleIndex] : null;

    public void Construct(SignalBus signalBus, GameplayViewManager gameplayViewManager, IFishingCameraSubject fishingManager, InputState input, Screen screen)
    {
        _signalBus = signalBus;
        _gameplayViewManager = gameplayViewManager;
        _fishingManager = fishingManager;
        _input = input;
        _screen = screen;
    }

    public void FocusCameraOnPoint(Vector3 position) => CurrentHandle?.MoveCameraPlayerWithinBounds(position.Y);

    public void ResetCameraHandleToDefaultPosition()
    {
    }

    public void SwitchCurrentHandle(int index)
    {
        if (index == _currentHandleIndex) return;
        var next = handles[index];
        // The new column takes over the height, as far as its extents allow.
        if (CurrentHandle is { } current) next.MoveCameraPlayerWithinBounds(current.CameraPlayer.Transform.Position.Y);
        _currentHandleIndex = index;
        virtualCamera.Follow = next.CameraPlayer.Transform;
    }

    /// <summary>
    /// Keeps the visible width of the reference 9 : 16 screen on every portrait aspect ratio. A landscape window keeps
    /// at least the height that screen shows, so it is never zoomed in past the portrait view.
    /// </summary>
    public void SetOrthographicSize()
    {
        var aspect = (float)_screen.Width / _screen.Height;
        var size = ReferenceOrthographicSize / (aspect / ReferenceAspectRatio);
        if (_screen.Width > _screen.Height) size = MathF.Max(size, ReferenceOrthographicSize);
        virtualCamera.OrthographicSize = size;
        _sizedFor = _screen.Size;
    }

    protected override void OnEnable()
    {
        _signalBus.Subscribe<InvokeFishingMiniGameSignal>(_onFishingStarted ??= OnFishingStarted);
        _signalBus.Subscribe<FinishFishingMiniGameSignal>(_onFishingFinished ??= OnFishingFinished);
    }

    protected override void OnDisable()
    {
        _signalBus.Unsubscribe<InvokeFishingMiniGameSignal>(_onFishingStarted!);
        _signalBus.Unsubscribe<FinishFishingMiniGameSignal>(_onFishingFinished!);
    }

    protected override void Start()
    {
        SetOrthographicSize();
        SwitchCurrentHandle(0);
        ResetCameraHandleToDefaultPosition();
    }

    protected override void Update()
    {
        // Windows resize: the lens follows at once.
        if (_screen.Size != _sizedFor && _screen.Width > 0 && _screen.Height > 0) SetOrthographicSize();
        if (!_gameplayViewManager.AnyBlockerVisible && !_fishingManager.FishingMiniGameInProgress) HandleTouch();
        if (dampingEnabled) Coast();
    }

    private void HandleTouch()
    {
        if (_input.TouchCount == 0) return;
        var touch = _input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                _swipeHandledDuringThisTouch = false;
                _isTouching = true;
                _startTouchPosition = touch.Position;
                _verticalVelocity = 0f;
                break;
            case TouchPhase.Moved when _isTouching:
                Moved(touch.Position);
                break;
            case TouchPhase.Ended or TouchPhase.Canceled:
                _swipeHandledDuringThisTouch = false;
                _isTouching = false;
                break;
        }
    }

    private void Moved(Vector2 position)
    {
        _currentTouchPosition = position;
        var delta = _currentTouchPosition - _startTouchPosition;
        var distance = delta.Length();
        if (distance < panThreshold)
        {
            _verticalVelocity = 0f;
            return;
        }
        if (MathF.Abs(delta.Y) > MathF.Abs(delta.X))
        {
            // A fixed speed in the finger's direction; each step measures from the last one.
            var direction = distance > DirectionEpsilon ? delta.Y / distance : 0f;
            var step = direction * moveSpeed * Runtime.Time.DeltaTime;
            _verticalVelocity = step;
            _startTouchPosition = _currentTouchPosition;
            MoveCurrentHandle(step);
        }
        else if (MathF.Abs(delta.X) > swipeThreshold)
        {
            HorizontalSwipe(delta);
        }
    }

    private void HorizontalSwipe(Vector2 delta)
    {
        if (_swipeHandledDuringThisTouch || MathF.Abs(delta.X) < swipeThreshold) return;
        _swipeHandledDuringThisTouch = true;
        if (delta.X > 0f)
        {
            if (_currentHandleIndex > 0 && handles[_currentHandleIndex - 1].IsLevelEnabled()) SwitchCurrentHandle(_currentHandleIndex - 1);
        }
        else if (_currentHandleIndex < handles.Length - 1 && handles[_currentHandleIndex + 1].IsLevelEnabled())
        {
            SwitchCurrentHandle(_currentHandleIndex + 1);
        }
    }

    private void Coast()
    {
        if (_isTouching) return;
        if (MathF.Abs(_verticalVelocity) > CoastStopSpeed)
        {
            MoveCurrentHandle(_verticalVelocity);
            _verticalVelocity *= damping;
        }
        else
        {
            _verticalVelocity = 0f;
        }
    }

    // Dragging the finger up moves the camera down.
    private void MoveCurrentHandle(float distance) => CurrentHandle?.MoveCameraPlayer(-distance);

    private void OnFishingStarted()
    {
        SwitchCurrentHandle(0);
        var fisherman = _fishingManager.Fisherman?.Transform;
        virtualCamera.LookAt = fisherman;
        var offset = virtualCamera.GetComponent<CameraOffset>();
        if (offset is null) return;
        var height = fisherman is null ? 0f : Vector3.Distance(fisherman.Position, handles[0].CameraPlayer.Transform.Position);
        TweenOffset(offset, new Vector3(0f, height, 0f)).OnStart(() => SwitchCurrentHandle(0));
    }

    private void OnFishingFinished()
    {
        virtualCamera.LookAt = null;
        var offset = virtualCamera.GetComponent<CameraOffset>();
        if (offset is null) return;
        TweenOffset(offset, Vector3.Zero);
    }

    private Tween TweenOffset(CameraOffset offset, Vector3 target)
    {
        // A new fishing move replaces the one still running, so the two never pull against each other.
        _offsetTween.Kill();
        _offsetTween = Runtime.Tweens.To(() => offset.Offset, value => offset.Offset = value, target, FishingOffsetDuration).SetUnscaled();
        return _offsetTween;
    }
}
