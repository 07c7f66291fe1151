/*
 * Hands the quest manager's current quest to the widget and passes a claim back the other way.
 * Construct must run before OnEnable, which subscribes on the signal bus. Setup, the
 * quests-enabled signal and a claim all end in UpdateQuest.
 */
using Driftholm.Platform;
using Driftholm.Platform.Signals;
using OrvaneFramework.Signals.Gameplay.Features;

namespace OrvaneFramework.Controllers.Gameplay;

/// <summary>Feeds the quest widget the current quest and claims it when the widget's button is tapped.</summary>
public class GameplayGameViewQuestsDisplayController : Component
{
    public GameplayGameViewQuestController gameplayGameViewQuestController = null!;

    private SignalBus _signalBus = null!;
    private QuestsManager _questsManager = null!;
    private readonly Action _onQuestClaimed;
    private readonly Action _onQuestsEnabled;

    public GameplayGameViewQuestsDisplayController()
    {
        _onQuestClaimed = OnQuestClaimed;
        _onQuestsEnabled = OnQuestsEnabled;
    }

    public void Construct(SignalBus signalBus, QuestsManager questsManager)
    {
        _signalBus = signalBus;
        _questsManager = questsManager;
    }

    protected override void OnEnable()
    {
        gameplayGameViewQuestController.OnQuestCompleted += _onQuestClaimed;
        _signalBus.Subscribe<QuestsEnabledSignal>(_onQuestsEnabled);
    }

    protected override void OnDisable()
    {
        gameplayGameViewQuestController.OnQuestCompleted -= _onQuestClaimed;
        _signalBus.TryUnsubscribe<QuestsEnabledSignal>(_onQuestsEnabled);
    }

    public void Setup() => UpdateQuest();

    public void UpdateQuest()
    {
        // Set before ConfigureQuest, which picks the widget's state from this quest; null hides
        // the widget.
        gameplayGameViewQuestController.Quest = _questsManager.CurrentQuest;
        gameplayGameViewQuestController.ConfigureQuest();
    }

    public void OnQuestsEnabled() => UpdateQuest();

    /// <summary>The reward's coins fly from the claim button.</summary>
    public void OnQuestClaimed()
    {
        _questsManager.FinishQuest(gameplayGameViewQuestController.claimButton.Transform.Position);
        // The widget is still in its Finished state here, so a next quest that is already done is
        // not drawn by this call. ClaimReward then resets the state and configures again from the
        // quest set here.
        UpdateQuest();
    }
}
