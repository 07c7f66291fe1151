/*
 * Hands six permanent bonuses to the cards of a scrolling pop-up at each display. Construct has to
 * run first, because it supplies the bonuses' manager and creates the two delegates that
 * BeforeDisplay subscribes. An upgrade on one card raises Upgraded, which runs RefreshNodes over
 * the whole array, and BeforeHide drops these subscriptions again.
 */
using System.Numerics;
using Core.UI.Views;
using Driftholm.Platform.UI;
using OrvaneFramework.Managers.Gameplay.PermanentBonus;

namespace OrvaneFramework.Controllers.Gameplay;

/// <summary>The six permanent bonuses as cards, and below them what the player holds.</summary>
public class PermanentBonusViewController : UIView
{
    public Button closeButton = null!;
    public PermanentBonusNodeController[] permanentBonusNodeControllers = [];
    public ScrollRect scrollRect = null!;

    private PermanentBonusManager _permanentBonusManager = null!;
    private GameplayViewManager _gameplayViewManager = null!;
    private Action _close = null!;
    private Action _refreshNodes = null!;

    public void Construct(PermanentBonusManager permanentBonusManager, GameplayViewManager gameplayViewManager)
    {
        _permanentBonusManager = permanentBonusManager;
        _gameplayViewManager = gameplayViewManager;
        _close = CloseWindow;
        _refreshNodes = RefreshNodes;
    }

    public void CloseWindow() => _gameplayViewManager.SwitchOutView<PermanentBonusViewController>(false);

    /// <summary>Every card shows again what the wallet allows.</summary>
    public void RefreshNodes()
    {
        foreach (var node in permanentBonusNodeControllers) node.Refresh();
    }

    protected override void BeforeDisplay()
    {
        closeButton.OnClick.RemoveAllListeners();
        closeButton.OnClick.AddListener(_close);
        var manager = _permanentBonusManager;
        // The order here decides which card shows which bonus: index 0 gets AwayTime and index 5
        // FishingTicketsRecoveryAmount.
        PermanentBonus[] bonuses =
        [
            manager.AwayTime, manager.AwayProfit, manager.TipChance, manager.TipPercentage,
            manager.FishingTicketsRecoveryCooldown, manager.FishingTicketsRecoveryAmount,
        ];
        // The loop runs over the bonuses and not the cards, so the card array needs at least six
        // entries or the index throws.
        for (var i = 0; i < bonuses.Length; i++)
        {
            var node = permanentBonusNodeControllers[i];
            // Removing an absent handler does nothing, so this pair leaves one subscription
            // however often the view opens.
            node.Upgraded -= _refreshNodes;
            node.Upgraded += _refreshNodes;
            node.HookPermanentBonus(bonuses[i]);
        }

        scrollRect.NormalizedPosition = new Vector2(0f, 1f);
    }

    protected override void BeforeHide()
    {
        closeButton.OnClick.RemoveAllListeners();
        foreach (var node in permanentBonusNodeControllers) node.Upgraded -= _refreshNodes;
    }
}
