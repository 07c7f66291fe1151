using Core.Localization;
using Core.Managers.GameState;
using Core.Signals.Lifecycle;
using Driftholm.Platform;
using Driftholm.Platform.Signals;
using Driftholm.Platform.UI;

namespace Core.UI.Views;

/// <summary>
/// Tells the player what happened to their saved game, without stopping play: a save that could not be read (where it
/// was kept and whether the backup took its place), and saves that fail (once per failing streak, gone again after the
/// next good save). Dismissing hides what it shows.
/// </summary>
public sealed class NoticeView : UIView
{
    public const string TitleKey = "notice:title";
    public const string SaveFailedKey = "notice:save:failed";
    public const string UnreadableBackupKey = "notice:save:unreadable:backup";
    public const string UnreadableNewKey = "notice:save:unreadable:new";
    public const string UntouchedKey = "notice:save:untouched";
    public const string DismissKey = "notice:dismiss";

    /// <summary>Canvas units across the window's shorter side, as the game's other views are laid out.</summary>
    private const float ReferenceWidth = 1080f;

    public ViewManager? viewManager;
    public Canvas? canvas;
    public Text? title;
    public Text? message;
    public Text? dismissLabel;
    public Button? dismissButton;

    private GameStateManager _gameStateManager = null!;
    private SignalBus _signalBus = null!;
    private string? _readProblem;
    private bool _showSaveFailure;
    private bool _streakNoticed;
    private int _placedFor;
    private bool _heightStale;

    /// <summary>What the view says now; empty when it has nothing to say.</summary>
    public string Message { get; private set; } = "";

    public void Construct(GameStateManager gameStateManager, SignalBus signalBus)
    {
        _gameStateManager = gameStateManager;
        _signalBus = signalBus;
    }

    protected override void Initialize()
    {
        _gameStateManager.SavingFailsChanged += OnSavingFailsChanged;
        _signalBus.Subscribe<GameLoadedSignal>(OnGameLoaded);
        dismissButton?.OnClick.AddListener(Dismiss);
    }

    protected override void OnDestroy()
    {
        _gameStateManager.SavingFailsChanged -= OnSavingFailsChanged;
        _signalBus.TryUnsubscribe<GameLoadedSignal>(OnGameLoaded);
    }

    public void Dismiss()
    {
        _readProblem = null;
        _showSaveFailure = false;
        Refresh();
    }

    protected override void BeforeDisplay() => FitToWindow();

    protected override void Update() => FitToWindow();

    private void FitToWindow()
    {
        if (_heightStale) FitToMessage();
        // Sized like the views laid out at 1080 x 1920; read again only when the window's size changes.
        if (canvas?.Screen is not { } screen) return;
        var size = screen.Width * 65536 + screen.Height;
        if (size == _placedFor) return;
        _placedFor = size;
        canvas.PixelScale = MathF.Max(0.25f, MathF.Min(screen.Width, screen.Height * ReferenceWidth / 1920f) / ReferenceWidth);
    }

    // The panel grows with its message; the text can be measured once its canvas has been placed.
    private void FitToMessage()
    {
        if (message is null || GetComponent<RectTransform>() is not { } rect) return;
        var height = message.PreferredHeight;
        if (height <= 0f) return;
        _heightStale = false;
        var insets = message.RectTransform.OffsetMin.Y - message.RectTransform.OffsetMax.Y;
        rect.SizeDelta = rect.SizeDelta with { Y = insets + height + 24f };
    }

    private void OnGameLoaded()
    {
        if (_gameStateManager.ReadProblem is not { } problem) return;
        var key = !problem.KeptAside ? UntouchedKey : problem.BackupUsed ? UnreadableBackupKey : UnreadableNewKey;
        _readProblem = string.Format(System.Globalization.CultureInfo.InvariantCulture, Translation.Translate(key), problem.Path);
        Refresh();
    }

    private void OnSavingFailsChanged()
    {
        if (_gameStateManager.SavingFails)
        {
            // Once per failing streak: a player who dismissed it is not told again until saving works and fails anew.
            if (_streakNoticed) return;
            _streakNoticed = true;
            _showSaveFailure = true;
        }
        else
        {
            _streakNoticed = false;
            _showSaveFailure = false;
        }
        Refresh();
    }

    private void Refresh()
    {
        var text = _showSaveFailure && _readProblem is not null ? Translation.Translate(SaveFailedKey) + "\n\n" + _readProblem
            : _showSaveFailure ? Translation.Translate(SaveFailedKey)
            : _readProblem ?? "";
        if (text == Message) return;
        Message = text;
        if (text.Length == 0)
        {
            viewManager?.SwitchOutView<NoticeView>(instantly: false);
            return;
        }
        if (title is not null) title.Value = Translation.Translate(TitleKey);
        if (message is not null) message.Value = text;
        _heightStale = true;
        if (dismissLabel is not null) dismissLabel.Value = Translation.Translate(DismissKey);
        viewManager?.SwitchInView<NoticeView>(instantly: false);
    }
}
