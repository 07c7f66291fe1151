using System.Numerics;
using Core.Configs.Definitions.Quests;

/// <summary>One quest of the chain: counts towards a target, then holds the reward the player claims.</summary>
public abstract class BaseQuest
{
    public string? Id { get; protected set; }

    public string? Icon { get; protected set; }

    public bool Claimed { get; private set; }

    public abstract bool IsDone { get; }

    /// <summary>Counter over target.</summary>
    public abstract float Progress { get; }

    public abstract IGameReward Reward { get; }

    public abstract void Configure(QuestDefinition definition);

    public abstract bool Navigate(Vector3 position);

    public abstract void Start();

    public abstract void Stop();

    public abstract string GetSaveData();

    public abstract void RestoreSaveData(string progress);

    public abstract ProgressData GetProgress();

    public abstract string GetDescription();

    public abstract void ForceFinish();

    /// <summary>After the game state is loaded.</summary>
    public virtual void Revalidate()
    {
    }

    /// <summary>Pays the reward, its coin trail starting at <paramref name="source"/> when one is given.</summary>
    public virtual void Claim(Vector3? source = null)
    {
        if (source is { } position) Reward.Claim(position);
        else Reward.Claim();
        Claimed = true;
    }
}
