/*
 * Shows or hides the fishing button, turns a tap on it into a signal, and draws the ticket count
 * and countdown by polling. Construct has to supply its references before Start, OnEnable or
 * Update runs, since these read them. Start takes the button's first visibility from the feature
 * manager, and the unlock signal turns the button on later while this component is enabled. Update
 * reads the tickets manager each frame and compares the results with the shown values, so that
 * unchanged texts are left alone.
 */
using Core.Managers;
using Core.Numbers;
using Driftholm.Platform;
using Driftholm.Platform.Signals;
using Driftholm.Platform.UI;
using OrvaneFramework.Managers;
using OrvaneFramework.Managers.Gameplay;
using Utils.Extensions;

namespace OrvaneFramework.Controllers.Gameplay;

/// <summary>The fishing button: the tickets held and the time to the next ones, or a note that the stock is full.</summary>
public class GameplayGameViewFishingButtonController : Component
{
    public Button fishingButton = null!;
    public Text ticketsCounterText = null!;
    public Text moreInText = null!;
    public Text ticketsTimerText = null!;
    public Text capacityMaxedText = null!;
    public Image timerProgressFillImage = null!;

    private SignalBus _signalBus = null!;
    private FeatureManager _featureManager = null!;
    private FishingTicketsManager _fishingTicketsManager = null!;
    private GameClockManager _gameClockManager = null!;
    private readonly Action _onFishingButtonClicked;
    private readonly Action _onFishingMiniGameUnlocked;

    // Texts are rebuilt only when what they show changes.
    private BigDouble _shownCurrent = BigDouble.NaN;
    private BigDouble _shownCapacity = BigDouble.NaN;
    /// <summary>
    /// Starts at long.MinValue so that the first countdown differs from it and is written.
    /// </summary>
    private long _shownTimer = long.MinValue;

    public GameplayGameViewFishingButtonController()
    {
        _onFishingButtonClicked = OnFishingButtonClicked;
        _onFishingMiniGameUnlocked = OnFishingMiniGameUnlocked;
    }

    public void Construct(SignalBus signalBus, FeatureManager featureManager, FishingTicketsManager fishingTicketsManager, GameClockManager gameClockManager)
    {
        _signalBus = signalBus;
        _featureManager = featureManager;
        _fishingTicketsManager = fishingTicketsManager;
        _gameClockManager = gameClockManager;
    }

    protected override void Start() => fishingButton.GameObject.SetActive(_featureManager.FishermanEnabled);

    protected override void OnEnable()
    {
        // Clears the button's listeners, whoever added them, so enabling again cannot make one tap
        // fire the signal twice.
        fishingButton.OnClick.RemoveAllListeners();
        fishingButton.OnClick.AddListener(_onFishingButtonClicked);
        _signalBus.Subscribe<FishermanEnabledSignal>(_onFishingMiniGameUnlocked);
    }

    protected override void OnDisable()
    {
        fishingButton.OnClick.RemoveAllListeners();
        _signalBus.TryUnsubscribe<FishermanEnabledSignal>(_onFishingMiniGameUnlocked);
    }

    public void OnFishingButtonClicked() => _signalBus.Fire(new InvokeFishingMiniGameSignal());

    public void OnFishingMiniGameUnlocked() => fishingButton.GameObject.SetActive(true);

    protected override void Update()
    {
        var current = _fishingTicketsManager.Current;
        var capacity = _fishingTicketsManager.Capacity;
        // Both numbers share one text, so a change in either rebuilds it.
        if (current != _shownCurrent || capacity != _shownCapacity)
        {
            (_shownCurrent, _shownCapacity) = (current, capacity);
            ticketsCounterText.Value = string.Format("{0}/{1}", current.ToString(), capacity.ToString());
        }
        // A full stock returns before the timer is read. _shownTimer then still matches the
        // characters left in the hidden text, so the countdown can come back without a rewrite if
        // the seconds are the same.
        if (_fishingTicketsManager.CapacityMaxed)
        {
            ticketsTimerText.GameObject.EnsureState(false);
            moreInText.GameObject.EnsureState(false);
            capacityMaxedText.GameObject.EnsureState(true);
            timerProgressFillImage.FillAmount = 1f;
            return;
        }
        ticketsTimerText.GameObject.EnsureState(true);
        moreInText.GameObject.EnsureState(true);
        capacityMaxedText.GameObject.EnsureState(false);
        // One timestamp serves both the countdown and the fill, so the two describe the same
        // moment.
        var timestamp = _gameClockManager.LastTimestamp;
        var timer = _fishingTicketsManager.GetNextTicketsTimer(timestamp);
        if (timer != _shownTimer)
        {
            // Stored before formatting, so if the formatter fails the old text stays until the
            // number of seconds changes again.
            _shownTimer = timer;
            // Once a second: written into the text's own buffer, so the countdown makes no strings.
            Span<char> text = stackalloc char[TimeFormatterExtensions.MaxLength];
            if (TimeSpan.FromSeconds(timer).TryFormatTimeLeft(text, out var written)) ticketsTimerText.SetText(text[..written]);
        }
        // Outside the check above, so the bar can move within a second while the text stands
        // still.
        timerProgressFillImage.FillAmount = _fishingTicketsManager.GetNextTicketsProgress(timestamp);
    }
}
