namespace OrvaneFramework.Managers;

/// <summary>What the feature flags need of the quests: starting the chain when quests are switched on.</summary>
public interface IQuestsStarter
{
    /// <summary>Makes the next quest current; false when the chain has ended.</summary>
    bool InitializeNextQuest();
}
