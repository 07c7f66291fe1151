namespace Core.Configs.Definitions.Utility;

/// <summary>The one record of "utility_data"; a part whose key is absent stays null.</summary>
public sealed class UtilityConfigDefinition
{
    public TipConfigDefinition? TipsConfig { get; set; }

    public InitialResourceItemConfigDefinition[]? InitialResources { get; set; }

    public WaiterConfigDefinition? WaiterConfig { get; set; }

    public CustomerConfigDefinition? CustomerConfig { get; set; }

    public QuestsConfigDefinition? QuestsConfig { get; set; }
}
