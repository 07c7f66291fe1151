/*
 * Builds a list of pooled rows from the offers of GlobalUpgradesManager and throws it away and
 * rebuilds it whenever UnlockGlobalBonusSignal arrives. BeforeDisplay subscribes and fills the
 * list; BeforeHide returns the rows to the pool and unsubscribes, so a hidden window does no
 * rebuilding. _currentUpgrades records the rows taken from the pool, and ClearUpgrades relies on
 * it to give each one back. Construct must come before the first display, as it creates the
 * delegates used there.
 */
using Core.Managers.Pooling;
using Core.UI.Components;
using Core.UI.Views;
using Driftholm.Platform;
using Driftholm.Platform.Signals;
using Driftholm.Platform.UI;

namespace OrvaneFramework.Controllers.Gameplay;

/// <summary>The 20 cheapest global upgrades on offer, cheapest first, rebuilt after every purchase.</summary>
public class GlobalUpgradesViewController : UIView
{
    public const int MaxShownUpgrades = 20;

    public Prefab globalUpgradeListElementTemplate = null!;
    public RectTransform upgradeElementsParent = null!;
    public ScrollRect scrollRect = null!;
    public Button closeButton = null!;

    private SignalBus _signalBus = null!;
    private GlobalUpgradesManager _globalUpgradesManager = null!;
    private GameplayViewManager _gameplayViewManager = null!;
    private SpritesManager _spritesManager = null!;
    private UIPoolManager _uiPoolManager = null!;
    private readonly List<GlobalUpgradeListElement> _currentUpgrades = new();
    /// <summary>
    /// Kept in a field so that BeforeHide unsubscribes with the same delegate that BeforeDisplay
    /// subscribed.
    /// </summary>
    private Action _refresh = null!;
    private Action _close = null!;

    public void Construct(SignalBus signalBus, GlobalUpgradesManager globalUpgradesManager, GameplayViewManager gameplayViewManager, SpritesManager spritesManager, UIPoolManager uiPoolManager)
    {
        _signalBus = signalBus;
        _globalUpgradesManager = globalUpgradesManager;
        _gameplayViewManager = gameplayViewManager;
        _spritesManager = spritesManager;
        _uiPoolManager = uiPoolManager;
        _refresh = RefreshUpgrades;
        _close = CloseWindow;
    }

    /// <summary>The rows now shown, top first.</summary>
    public IReadOnlyList<GlobalUpgradeListElement> CurrentUpgrades => _currentUpgrades;

    /// <summary>The offers in the order the window shows them: by cost, equal costs in the offers' own order.</summary>
    public static List<GlobalUpgradeModelWithType> CheapestOffers(Dictionary<GlobalUpgradeType, List<GlobalUpgradeModel>> offers)
    {
        // Flattened across kinds first, so the limit applies to the whole window and not to each
        // kind. Costs of 50 and 20 in one kind and 30 in another come out as 20, 30, 50.
        var flat = new List<GlobalUpgradeModelWithType>();
        foreach (var (type, models) in offers)
        {
            foreach (var model in models) flat.Add(new GlobalUpgradeModelWithType(type, model));
        }

        // OrderBy is a stable sort.
        return flat.OrderBy(offer => offer.Model.cost).Take(MaxShownUpgrades).ToList();
    }

    public void RefreshUpgrades()
    {
        // Fetched before the old rows are cleared, so an exception here leaves the current list
        // standing.
        var offers = CheapestOffers(_globalUpgradesManager.GetCurrentGlobalUpgradesToUnlock());
        ClearUpgrades();
        foreach (var offer in offers)
        {
            var row = _uiPoolManager.SpawnObject<GlobalUpgradeListElement>(globalUpgradeListElementTemplate, upgradeElementsParent.Transform, false)!;
            row.Initialize(offer.Type, offer.Model, _spritesManager);
            // Declared inside the loop, so the two callbacks of a row keep that row's own offer.
            var (type, model) = offer;
            row.HookCallbacks(() => _globalUpgradesManager.CanPurchaseUpgrade(model), () => _globalUpgradesManager.PurchaseUpgrade(type, model));
            // Sets button and price colour now; a pooled row would otherwise keep its last look
            // until its first Update.
            row.UpdateButtonState();
            _currentUpgrades.Add(row);
        }
    }

    public void CloseWindow() => _gameplayViewManager.SwitchOutView<GlobalUpgradesViewController>(false);

    protected override void BeforeDisplay()
    {
        closeButton.OnClick.RemoveAllListeners();
        closeButton.OnClick.AddListener(_close);
        _signalBus.Subscribe<UnlockGlobalBonusSignal>(_refresh);
        RefreshUpgrades();
        // Done on display only, so a rebuild after a purchase does not ask for a jump to the top.
        scrollRect.ScrollToTop();
    }

    protected override void BeforeHide()
    {
        ClearUpgrades();
        _signalBus.Unsubscribe<UnlockGlobalBonusSignal>(_refresh);
        closeButton.OnClick.RemoveAllListeners();
    }

    private void ClearUpgrades()
    {
        foreach (var row in _currentUpgrades)
        {
            // Callbacks are cut before the row goes back to the pool, where it may be handed out
            // again for another offer.
            row.CleanUp();
            _uiPoolManager.ReleaseObject(row.GameObject);
        }

        // Without this the next clear would release the same rows a second time.
        _currentUpgrades.Clear();
    }
}
