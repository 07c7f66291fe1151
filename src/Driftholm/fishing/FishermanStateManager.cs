using Core.Managers.GameState;
using Newtonsoft.Json;

/// <summary>The fisherman's total experience; the level is never stored, it is the fisherman row the experience falls in.</summary>
public class FishermanStateManager : IPersistentService
{
    public int Experience { get; private set; }

    /// <summary>Experience only grows, and stops at the top of its range instead of wrapping round to the first level.</summary>
    public void AddExperience(int experience)
    {
        if (experience <= 0) return;
        Experience = experience > int.MaxValue - Experience ? int.MaxValue : Experience + experience;
    }

    public object Persist() => new SaveState { Experience = Experience };

    public void Restore(object? state)
    {
        if (state is SaveState saved) Experience = saved.Experience;
    }

    public Type StateType() => typeof(SaveState);

    /// <summary>The service's save record.</summary>
    public class SaveState
    {
        [JsonProperty("Experience")]
        public int Experience { get; set; }
    }
}
