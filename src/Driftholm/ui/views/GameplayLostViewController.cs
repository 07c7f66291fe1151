/*
 * Takes its restart action from outside through BindRestart and drops it at every hide, so it must
 * be bound again before the button can restart anything.
 */
using Core.UI.Views;
using Driftholm.Platform.UI;

namespace OrvaneFramework.Controllers.Gameplay;

/// <summary>The lost screen, with one restart button.</summary>
public class GameplayLostViewController : UIView, ILostView
{
    public Button restartButton = null!;

    public void BindRestart(Action? onRestart) => GameplayPauseViewController.Bind(restartButton, onRestart);

    protected override void BeforeDisplay()
    {
    }

    protected override void BeforeHide() => RemoveBindings();

    private void RemoveBindings() => restartButton.OnClick.RemoveAllListeners();
}
