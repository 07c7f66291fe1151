/*
 * Turns clicks on the fishing buttons into the OnCast, OnFish and OnExit events and keeps the
 * ticket counter in step with the stored amount. FishingReadyState and FishingWaitingState listen
 * to the first two events and choose which button shows. Construct has to run before the component
 * is enabled, since OnEnable subscribes to collected resources on the bus. The ticket amount
 * decides whether a cast is allowed, both in the button's look and again at the click.
 */
using Core.Numbers;
using Driftholm.Platform;
using Driftholm.Platform.Signals;
using Driftholm.Platform.UI;
using OrvaneFramework.Data;
using OrvaneFramework.Managers.Gameplay.Implementation;
using OrvaneFramework.Managers.Gameplay.Storage;
using OrvaneFramework.Signals.Gameplay.Resources;

/// <summary>The fishing controls: cast and fish buttons, the ticket counter, the level bar, and the area around them that leaves.</summary>
public class FishingControlsCanvas : Component
{
    public Button fishButton = null!;
    public Button castButton = null!;
    public Text ticketCostLabel = null!;
    public ResourceData ticketResource = null!;
    public CanvasGroup canvasGroup = null!;
    public Button overlayAreaButton = null!;
    public FishermanLevelBarController fishermanLevelBarController = null!;
    public Color brownColor;
    public Color redColor;

    private SignalBus _signalBus = null!;
    private ResourcesManager _resourceManager = null!;
    private Action<ResourceCollectedSignal>? _onResourceCollected;
    /// <summary>
    /// No real count is negative, so the first update writes the label even when there are 0
    /// tickets.
    /// </summary>
    private BigDouble _shownTickets = -1;

    public event Action? OnCast;

    public event Action? OnFish;

    public event Action? OnExit;

    public void Construct(SignalBus signalBus, ResourcesManager resourceManager)
    {
        _signalBus = signalBus;
        _resourceManager = resourceManager;
    }

    /// <summary>
    /// Leaves both buttons hidden: the caller follows with SetCastReady or SetFishReady, and
    /// calling it after them would hide their button again.
    /// </summary>
    public void EnableCanvas()
    {
        fishermanLevelBarController.UpdateFishermanLevelBar();
        HideButtons();
        canvasGroup.Alpha = 1f;
        canvasGroup.Interactable = true;
        canvasGroup.BlocksRaycasts = true;
    }

    /// <summary>
    /// Input is switched off along with the alpha, so the unseen controls take no clicks. The
    /// object itself stays active, and collected tickets still reach the counter.
    /// </summary>
    public void DisableCanvas()
    {
        canvasGroup.Alpha = 0f;
        canvasGroup.Interactable = false;
        canvasGroup.BlocksRaycasts = false;
    }

    public void HideButtons()
    {
        fishButton.GameObject.SetActive(false);
        castButton.GameObject.SetActive(false);
    }

    public void SetCastReady()
    {
        fishButton.GameObject.SetActive(false);
        castButton.GameObject.SetActive(true);
        UpdateTicketCounter();
    }

    public void SetFishReady()
    {
        fishButton.GameObject.SetActive(true);
        castButton.GameObject.SetActive(false);
    }

    public void UpdateTicketCounter()
    {
        var tickets = _resourceManager.PeekResourceAmount(ticketResource);
        // A cast needs one whole ticket, so 0.5 counts as none. Button and colour are set before
        // the early return below, so they are refreshed even when the count is unchanged.
        var any = tickets >= BigDouble.One;
        castButton.Interactable = any;
        ticketCostLabel.Color = any ? brownColor : redColor;
        // The text is made again only when the count changed.
        if (tickets == _shownTickets) return;
        _shownTickets = tickets;
        ticketCostLabel.Value = tickets.ToString();
    }

    public void OnCastButtonClick()
    {
        // Asks for the amount again, because the button's state is only as fresh as the last
        // UpdateTicketCounter.
        if (_resourceManager.PeekResourceAmount(ticketResource) >= BigDouble.One) OnCast?.Invoke();
    }

    public void OnFishButtonClick() => OnFish?.Invoke();

    public void OnExitButtonClick() => OnExit?.Invoke();

    public void OnResourceCollected(ResourceCollectedSignal signal)
    {
        if (signal.ResourceId == StorageIds.Tickets.FishingTickets) UpdateTicketCounter();
    }

    protected override void OnEnable()
    {
        _signalBus.Subscribe(_onResourceCollected ??= OnResourceCollected);
        // Cleared before adding, so that enabling again cannot make one click raise its event
        // twice. Listeners added to these buttons elsewhere are dropped too.
        castButton.OnClick.RemoveAllListeners();
        castButton.OnClick.AddListener(OnCastButtonClick);
        fishButton.OnClick.RemoveAllListeners();
        fishButton.OnClick.AddListener(OnFishButtonClick);
        overlayAreaButton.OnClick.RemoveAllListeners();
        overlayAreaButton.OnClick.AddListener(OnExitButtonClick);
    }

    protected override void OnDisable()
    {
        _signalBus.Unsubscribe(_onResourceCollected!);
        castButton.OnClick.RemoveAllListeners();
        fishButton.OnClick.RemoveAllListeners();
        overlayAreaButton.OnClick.RemoveAllListeners();
    }
}
