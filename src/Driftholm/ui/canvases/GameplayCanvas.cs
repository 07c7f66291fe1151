using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Devices;
using Driftholm.Platform.UI;

/// <summary>
/// The base of the panels that float in the town next to their owner: shown and hidden through the canvas group,
/// aimed at the gameplay camera, and, when asked to, hidden by a tap anywhere outside. Panels only call back: the
/// owners change the game.
/// </summary>
public class GameplayCanvas : Component
{
    /// <summary>Prices start with the coin icon, then the formatted amount.</summary>
    protected const string CoinSpriteTag = "<sprite=\"CoinImage\" sprite name=\"CoinImage\"> ";

    public Canvas canvas = null!;

    public CanvasGroup canvasGroup = null!;

    /// <summary>Hides the panel on a tap or click that begins outside it.</summary>
    public bool autoHideCanvas;

    protected bool _canvasVisible = true;

    protected GameplayManager? _gameplayManager;

    private InputState? _input;
    private EventSystem? _eventSystem;
    private List<RaycastResult>? _hits;

    public CanvasGroup CanvasGroup => canvasGroup;

    /// <summary>Whether the primary contact (a finger or the left mouse button) is down; true without an input.</summary>
    protected bool IsPrimaryContactHeld => _input is null || _input.IsPrimaryDown;

    public void Construct(GameplayManager gameplayManager, InputState input, EventSystem eventSystem)
    {
        _gameplayManager = gameplayManager;
        _input = input;
        _eventSystem = eventSystem;
    }

    public virtual void InitializeCanvas(object data) => BaseInitialize();

    public virtual void InitializeCanvas(object data, Action customAction) => BaseInitialize();

    public virtual void InitializeCanvas(Action customAction) => BaseInitialize();

    public virtual void HideCanvas()
    {
        canvasGroup.Alpha = 0f;
        canvasGroup.Interactable = false;
        canvasGroup.BlocksRaycasts = false;
        _canvasVisible = false;
    }

    // A panel starts hidden, with its own kind of hiding.
    protected override void Awake() => HideCanvas();

    protected override void OnEnable()
    {
        if (canvas is not null) canvas.WorldCamera = _gameplayManager?.camera;
    }

    protected override void Update() => AutoHide();

    protected void BaseInitialize()
    {
        canvasGroup.Alpha = 1f;
        canvasGroup.Interactable = true;
        canvasGroup.BlocksRaycasts = true;
        _canvasVisible = true;
    }

    protected void AutoHide()
    {
        if (!autoHideCanvas || !_canvasVisible) return;
        if (!PointerBeganThisFrame(out var position)) return;
        if (IsPointerOverCanvas(position)) return;
        HideCanvas();
    }

    /// <summary>
    /// Shows whether the owner's test passes: the button is usable and the price brown exactly then, else red.
    /// A missing test counts as "cannot".
    /// </summary>
    protected static bool ShowAffordability(Func<bool>? canBuy, Selectable? button, Graphic? priceLabel, Color affordable, Color unaffordable)
    {
        var can = canBuy is not null && canBuy();
        if (button is not null) button.Interactable = can;
        if (priceLabel is not null) priceLabel.Color = can ? affordable : unaffordable;
        return can;
    }

    /// <summary>
    /// Replaces the button's click handlers with one that runs the owner's action and then hides the panel, so a
    /// panel opened twice still runs the action once per tap.
    /// </summary>
    protected void SetClickAction(Button button, Action? action)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            action?.Invoke();
            HideCanvas();
        });
    }

    /// <summary>A touch that begins this frame, or else a mouse press this frame, and where it is.</summary>
    private bool PointerBeganThisFrame(out Vector2 position)
    {
        position = Vector2.Zero;
        if (_input is null) return false;
        if (_input.TouchCount > 0)
        {
            var touch = _input.GetTouch(0);
            if (touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
            {
                position = touch.Position;
                return touch.Phase == TouchPhase.Began;
            }
        }
        position = _input.PointerPosition;
        return _input.WasPrimaryPressed;
    }

    private bool IsPointerOverCanvas(Vector2 position)
    {
        if (_eventSystem is null || canvas is null) return false;
        var hits = _hits ??= new List<RaycastResult>();
        _eventSystem.RaycastAll(position, hits);
        var root = canvas.Transform;
        for (var i = 0; i < hits.Count; i++)
        {
            if (hits[i].GameObject.Transform.IsChildOf(root)) return true;
        }
        return false;
    }
}
