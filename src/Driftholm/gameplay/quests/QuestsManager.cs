using System.Numerics;
using Core.Configs;
using Core.Configs.Definitions.Quests;
using Core.Managers;
using Core.Managers.GameState;
using Driftholm.Platform;
using Newtonsoft.Json;
using OrvaneFramework.Managers;

/// <summary>
/// The quest chain: at most one quest is current; claiming it starts the next one, the first definition in file
/// order whose number is above the count of claimed quests.
/// </summary>
public class QuestsManager : IPersistentService, IRequireValidation, IQuestsStarter
{
    private readonly QuestsFactory _questsFactory;
    private readonly Log _log;

    public QuestsManager(QuestsFactory questsFactory, Runtime runtime)
    {
        _questsFactory = questsFactory;
        _log = runtime.Log;
    }

    public BaseQuest? CurrentQuest { get; private set; }

    /// <summary>Claimed quests.</summary>
    public int QuestsCompleted { get; private set; }

    /// <summary>No caller in the game.</summary>
    public void Initialize() => InitializeNextQuest();

    /// <summary>Makes the next quest current and starts it; false when the chain has ended.</summary>
    public bool InitializeNextQuest()
    {
        var next = CreateNextQuest();
        StopCurrentQuest();
        if (next is null) return false;
        CurrentQuest = next;
        next.Start();
        return true;
    }

    /// <summary>Claims the current quest, its coins flying from <paramref name="source"/>, and moves the chain on.</summary>
    public void FinishQuest(Vector3? source = null)
    {
        // Only a finished quest is claimed: a second claim after the chain moved on must not skip the next one.
        if (CurrentQuest is null || CurrentQuest.Claimed || !CurrentQuest.IsDone) return;
        QuestsCompleted++;
        CurrentQuest.Claim(source);
        InitializeNextQuest();
    }

    public bool AllQuestsCompleted() => QuestsCompleted >= Configuration.Quests.TotalQuests;

    public bool IsQuestActive() => CurrentQuest is not null;

    public void Validate() => CurrentQuest?.Revalidate();

    public object Persist() => new SaveState
    {
        QuestsCompleted = QuestsCompleted,
        CurrentQuest = CurrentQuest is null
            ? null
            : new QuestSaveState { Id = CurrentQuest.Id, Progress = CurrentQuest.GetSaveData(), Claimed = CurrentQuest.Claimed },
    };

    public void Restore(object? state)
    {
        if (state is not SaveState saved) return;
        QuestsCompleted = saved.QuestsCompleted;
        if (saved.CurrentQuest is not { } current) return;

        var definition = FindDefinition(current.Id);
        if (definition is null)
        {
            _log.Warning("Quest definition is missing, loading next possible quest");
            InitializeNextQuest();
            return;
        }

        var quest = Create(definition);
        if (quest is null)
        {
            // Its kind is gone from the game: count it as passed, or the chain would wait on it for ever.
            _log.Warning("Quest " + definition.Id + " can no longer be played, loading next possible quest");
            QuestsCompleted = Math.Max(QuestsCompleted, definition.Number);
            InitializeNextQuest();
            return;
        }

        StopCurrentQuest();
        CurrentQuest = quest;
        quest.RestoreSaveData(current.Progress ?? "");
    }

    public Type StateType() => typeof(SaveState);

    private BaseQuest? CreateNextQuest()
    {
        foreach (var definition in Configuration.Quests.AllQuests)
        {
            // Later definitions are not tried: the chain stops at one it cannot make.
            if (definition.Number > QuestsCompleted) return Create(definition);
        }

        return null;
    }

    private BaseQuest? Create(QuestDefinition definition)
    {
        var quest = _questsFactory.CreateQuest(definition);
        if (quest is null) _log.Info("Quest " + definition.Id + " is not configured properly");
        return quest;
    }

    private static QuestDefinition? FindDefinition(string? id)
    {
        foreach (var definition in Configuration.Quests.AllQuests)
        {
            if (string.Equals(definition.Id, id, StringComparison.Ordinal)) return definition;
        }

        return null;
    }

    private void StopCurrentQuest()
    {
        CurrentQuest?.Stop();
        CurrentQuest = null;
    }

    /// <summary>The service's save record.</summary>
    public class SaveState
    {
        /// <summary>Null when no quest is current.</summary>
        [JsonProperty("cq")]
        public QuestSaveState? CurrentQuest { get; set; }

        [JsonProperty("qc")]
        public int QuestsCompleted { get; set; }
    }

    /// <summary>The current quest's record.</summary>
    public class QuestSaveState
    {
        /// <summary>The quest's definition id.</summary>
        [JsonProperty("i")]
        public string? Id { get; set; }

        /// <summary>The quest's own save text.</summary>
        [JsonProperty("p")]
        public string? Progress { get; set; }

        /// <summary>Written, never read back.</summary>
        [JsonProperty("c")]
        public bool Claimed { get; set; }
    }
}
