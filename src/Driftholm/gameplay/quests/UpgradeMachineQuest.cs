using Driftholm.Platform.Signals;
using OrvaneFramework.Signals.Gameplay.Machines;

/// <summary>
/// Bring a stand to a level: the counter is the stand's level, read again on every upgrade of any machine.
/// Without a stand ("any") it is the level of whichever machine was just upgraded.
/// </summary>
public class UpgradeMachineQuest : SignalQuest<MachineUpgraded>
{
    public UpgradeMachineQuest(GameRewardsManager gameRewardsManager, LevelStateManager levelStateManager, SignalBus signalBus, IQuestTexts texts)
        : base(gameRewardsManager, levelStateManager, signalBus, texts)
    {
    }

    protected override string DescriptionKey => "quest:upgrade:stand";

    protected override string? ObjectPrefix => "stand:";

    /// <summary>A stand already at the target level is done at once.</summary>
    public override void Start()
    {
        ReadLevel();
        if (IsDone) FixReward();
        else Subscribe();
    }

    /// <summary>The levels are restored after the quests: they are read in <see cref="Revalidate"/>.</summary>
    public override void RestoreSaveData(string progress) => RestoreCounterAndReward(progress);

    public override void Revalidate()
    {
        ReadLevel();
        if (!IsDone)
        {
            Subscribe();
            return;
        }
        Counter = Target;
        if (HasNoReward) FixReward();
    }

    protected override bool Count(MachineUpgraded signal)
    {
        Counter = Object is null ? signal.Level : _levelStateManager.GetMachineLevel(Object);
        return true;
    }

    private void ReadLevel()
    {
        if (Object is not null) Counter = _levelStateManager.GetMachineLevel(Object);
    }
}
