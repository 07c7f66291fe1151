using System.Numerics;
using Core.Input;
using Driftholm.Platform;
using Driftholm.Platform.Devices;
using Driftholm.Platform.UI;

namespace Core.Managers;

/// <summary>
/// Turns the primary contact into touch-started and touch-ended events with the pointer's screen position. A contact
/// that starts over the interface is not reported, so world input never fires through buttons and pop-ups; its end
/// always is, so listeners must accept an end without a start.
/// </summary>
public sealed class InputManager : Component
{
    public event Action<Vector2, float>? OnPrimaryTouchStarted;

    public event Action<Vector2, float>? OnPrimaryTouchEnded;

    private InputActions _inputActions = null!;
    private bool _isOverUI;
    private InputState? _input;
    private EventSystem? _eventSystem;

    public void Construct(InputState input, EventSystem eventSystem)
    {
        _input = input;
        _eventSystem = eventSystem;
    }

    protected override void Awake()
    {
        _inputActions = new InputActions();
        if (_input is not null) _inputActions.asset.Attach(Runtime, _input);
        _inputActions.Enable();
    }

    protected override void OnEnable()
    {
        _inputActions.BaseInput.PrimaryContact.started += OnPrimaryContactStarted;
        _inputActions.BaseInput.PrimaryContact.canceled += OnPrimaryContactCanceled;
    }

    protected override void OnDisable()
    {
        _inputActions.BaseInput.PrimaryContact.started -= OnPrimaryContactStarted;
        _inputActions.BaseInput.PrimaryContact.canceled -= OnPrimaryContactCanceled;
    }

    protected override void OnDestroy()
    {
        _inputActions.Disable();
        _inputActions.Dispose();
    }

    protected override void Update()
    {
        _isOverUI = _eventSystem?.IsPointerOverGameObject() ?? false;
    }

    public Vector2 GetPrimaryTouchPosition() => _inputActions.BaseInput.PrimaryPosition.ReadValue<Vector2>();

    private void OnPrimaryContactStarted(InputAction.CallbackContext context)
    {
        if (_isOverUI || context.phase != InputActionPhase.Started) return;
        OnPrimaryTouchStarted?.Invoke(GetPrimaryTouchPosition(), (float)context.startTime);
    }

    private void OnPrimaryContactCanceled(InputAction.CallbackContext context)
    {
        if (context.phase != InputActionPhase.Canceled) return;
        OnPrimaryTouchEnded?.Invoke(GetPrimaryTouchPosition(), (float)context.time);
    }
}
