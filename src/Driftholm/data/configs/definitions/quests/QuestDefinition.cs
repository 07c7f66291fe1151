using Newtonsoft.Json;

namespace Core.Configs.Definitions.Quests;

/// <summary>One quest of the chain in "quest_data".</summary>
public sealed class QuestDefinition
{
    /// <summary>Position in the chain, from 1; next when greater than the count of claimed quests.</summary>
    [JsonProperty("LP")]
    public int Number { get; set; }

    [JsonProperty("QuestId")]
    public string? Id { get; set; }

    [JsonProperty("QuestIcon")]
    public string? Icon { get; set; }

    /// <summary>"Upgrade", "CollectTip", "Sell" or "Catch".</summary>
    [JsonProperty("Type")]
    public string? Type { get; set; }

    /// <summary>A machine id, an item id or a fish id; "any" or null for none.</summary>
    [JsonProperty("Object")]
    public string? Subtype { get; set; }

    /// <summary>Target amount as a decimal text.</summary>
    [JsonProperty("Amount")]
    public string? Condition { get; set; }
}
