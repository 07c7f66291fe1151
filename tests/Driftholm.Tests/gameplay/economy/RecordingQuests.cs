using OrvaneFramework.Managers;

namespace Driftholm.Tests.Gameplay.Economy;

/// <summary>Counts the starts of the quest chain.</summary>
internal sealed class RecordingQuests : IQuestsStarter
{
    public int Starts { get; private set; }

    public bool InitializeNextQuest()
    {
        Starts++;
        return true;
    }
}
