using Core.Configs;
using Core.Managers.Pooling;
using Core.Numbers;
using Driftholm.Platform;
using Driftholm.Platform.Signals;
using OrvaneFramework.Data;
using OrvaneFramework.Managers.Gameplay.PermanentBonus;
using OrvaneFramework.Signals.Gameplay.Tips;

namespace OrvaneFramework.Managers.Gameplay.Implementation;

/// <summary>Tips at queue places: rolled when an order completes, sized from its value, paid when tapped.</summary>
public class TipsManager : Component
{
    /// <summary>The tip coin.</summary>
    public Prefab tipComponentTemplate = null!;

    /// <summary>The resource a tip pays and shows.</summary>
    public ResourceData coinResourceData = null!;

    private readonly List<TipComponent> _activeTips = new();
    private TipsPoolManager _tipsPoolManager = null!;
    private ResourcesManager _resourceManager = null!;
    private PermanentBonusManager _permanentBonusManager = null!;
    private SignalBus _signalBus = null!;
    private Action<TipComponent>? _onTipCollected;

    public IReadOnlyList<TipComponent> ActiveTips => _activeTips;

    public void Construct(TipsPoolManager tipsPoolManager, ResourcesManager resourceManager, PermanentBonusManager permanentBonusManager, SignalBus signalBus)
    {
        _tipsPoolManager = tipsPoolManager;
        _resourceManager = resourceManager;
        _permanentBonusManager = permanentBonusManager;
        _signalBus = signalBus;
    }

    /// <summary>A place shows at most one waiting tip.</summary>
    public void TryLeavingTip(Transform container, BigDouble profit)
    {
        if (container.ChildCount > 0) return;
        if (!RollForTip()) return;
        var tip = _tipsPoolManager.SpawnObject<TipComponent>(tipComponentTemplate, container, false)!;
        tip.OnTipCollected += _onTipCollected ??= OnTipCollected;
        tip.SetResource(coinResourceData);
        tip.SetAmount(CalculateTipValue(profit));
        tip.EnableTip();
        _activeTips.Add(tip);
    }

    public bool RollForTip()
    {
        var chance = Configuration.Utility.Tips?.Chance ?? 0f;
        var bonus = _permanentBonusManager.TipChance.TotalBonus;
        if (bonus > 0f) chance += bonus;
        return Runtime.Random.Value <= chance;
    }

    public BigDouble CalculateTipValue(BigDouble profit)
    {
        var share = Configuration.Utility.Tips?.Percentage ?? 0f;
        var bonus = _permanentBonusManager.TipPercentage.TotalBonus;
        if (bonus > 0f) share += bonus;
        return BigDoubleExtensions.GetPercentValue(profit, share);
    }

    /// <summary>The amount is read before the release, which clears it.</summary>
    public void OnTipCollected(TipComponent tip)
    {
        tip.OnTipCollected -= _onTipCollected;
        var amount = tip.TipAmount;
        Release(tip);
        _activeTips.Remove(tip);
        _resourceManager.CollectResources(coinResourceData, amount);
        _signalBus.Fire(new TipCollectedSignal(amount));
    }

    /// <summary>Waiting tips go back to the pool unpaid.</summary>
    protected override void OnDisable()
    {
        for (var i = 0; i < _activeTips.Count; i++)
        {
            var tip = _activeTips[i];
            if (!tip.IsDestroyed && !tip.GameObject.IsDestroyed) Release(tip);
        }
        _activeTips.Clear();
    }

    private void Release(TipComponent tip)
    {
        var container = tip.Transform.Parent;
        _tipsPoolManager.ReleaseObject(tip.GameObject);
        // A pool without a root would leave the inactive tip in its place, and the place would never tip again.
        if (container is not null && tip.Transform.Parent == container) tip.Transform.SetParent(null, false);
    }
}
