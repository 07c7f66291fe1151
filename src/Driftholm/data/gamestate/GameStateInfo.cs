using Newtonsoft.Json;

namespace Core.Managers.GameState;

/// <summary>The header of the save document, stored under "GameStateInfo".</summary>
public class GameStateInfo
{
    /// <summary>The application's version text at the last save.</summary>
    [JsonProperty("v")]
    public string? Version { get; set; }

    /// <summary>Version of the document's data layout.</summary>
    [JsonProperty("cgv")]
    public int CurrentGameVersion { get; set; }

    [JsonProperty("id")]
    public DateTime InstallationDate { get; set; }

    /// <summary>When the state was last saved.</summary>
    [JsonProperty("t")]
    public DateTime Timestamp { get; set; }

    [JsonProperty("pti")]
    public Guid PlayThroughId { get; set; }

    [JsonProperty("lcss")]
    public bool LastCloudSyncState { get; set; }

    [JsonProperty("lcsd")]
    public DateTime LastCloudSyncDate { get; set; }
}
