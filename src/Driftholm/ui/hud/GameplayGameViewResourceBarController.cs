/*
 * Keeps the resource counters in step with the resources manager. Collected and paid signals carry
 * a resource id, which is resolved to its data and then to the counter registered for it. Amounts
 * are read from the manager and not added up from the signals, so a counter cannot drift.
 * Construct must come before OnEnable or Setup, as both read amounts.
 */
using Core.Numbers;
using Driftholm.Platform;
using Driftholm.Platform.Signals;
using OrvaneFramework.Data;
using OrvaneFramework.Managers.Gameplay.Implementation;
using OrvaneFramework.Signals.Gameplay.Resources;

namespace OrvaneFramework.Controllers.Gameplay;

/// <summary>One counter per resource the bar shows, updated when that resource is collected or paid.</summary>
public class GameplayGameViewResourceBarController : Component
{
    public const string UnknownResourceWarning = "Check if this is okay";

    public Dictionary<ResourceData, GameplayGameViewResourceItemController> resourceBars = new();
    public ResourceData[] hiddenResources = [];

    private SignalBus _signalBus = null!;
    private ResourcesManager _resourceManager = null!;
    private readonly Action<ResourceCollectedSignal> _onResourceCollected;
    private readonly Action<ResourcePaidSignal> _onResourcePaid;

    public GameplayGameViewResourceBarController()
    {
        _onResourceCollected = OnResourceCollected;
        _onResourcePaid = OnResourcePaid;
    }

    public void Construct(SignalBus signalBus, ResourcesManager resourcesManager)
    {
        _signalBus = signalBus;
        _resourceManager = resourcesManager;
    }

    protected override void OnEnable()
    {
        // Signals are not heard while disabled, so the counters catch up here before listening
        // resumes.
        UpdateCounters();
        _signalBus.Subscribe(_onResourceCollected);
        _signalBus.Subscribe(_onResourcePaid);
    }

    protected override void OnDisable()
    {
        _signalBus.TryUnsubscribe(_onResourceCollected);
        _signalBus.TryUnsubscribe(_onResourcePaid);
    }

    public void Setup()
    {
        // Covers the counters about to be hidden too, and later signals keep updating them, so
        // ShowBarForResource has no need to refresh the amount.
        UpdateCounters();
        HideResources();
    }

    public void UpdateCounters()
    {
        foreach (var (resource, item) in resourceBars) UpdateCounter(item, resource);
    }

    public void UpdateCounter(GameplayGameViewResourceItemController item, ResourceData resource) =>
        item.SetCount(_resourceManager.PeekResourceAmount(resource));

    public void UpdateCounter(string resourceId)
    {
        var resource = _resourceManager.GetResourceData(resourceId);
        // An id the manager does not know is logged and changes no counter.
        if (resource is null)
        {
            Runtime.Log.Warning(UnknownResourceWarning);
            return;
        }
        // A known resource without a counter in the bar is normal and is skipped silently.
        if (resourceBars.TryGetValue(resource, out var item)) UpdateCounter(item, resource);
    }

    public void OnResourceCollected(ResourceCollectedSignal signal) => UpdateCounter(signal.ResourceId);

    public void OnResourcePaid(ResourcePaidSignal signal) => UpdateCounter(signal.ResourceId);

    public void HideResources()
    {
        // Entries without a counter are ignored. Taking a resource out of this list does not show
        // its counter again; ShowBarForResource does that.
        foreach (var resource in hiddenResources) HideBarForResource(resource);
    }

    public void ShowBarForResource(ResourceData resource)
    {
        if (resourceBars.TryGetValue(resource, out var item)) item.EnsureVisible();
    }

    public void HideBarForResource(ResourceData resource)
    {
        if (resourceBars.TryGetValue(resource, out var item)) item.EnsureHidden();
    }
}
