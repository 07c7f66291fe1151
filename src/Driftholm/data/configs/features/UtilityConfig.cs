using Core.Configs.Definitions.Utility;

namespace Core.Configs.Features;

/// <summary>The single-valued tuning settings: tips, starting resources, waiters, customers, quest rewards.</summary>
public sealed class UtilityConfig
{
    private const string Folder = "Utility";
    private const string File = "utility_data";

    private UtilityConfigDefinition? _data;

    /// <summary>The files <see cref="Load"/> reads, with the type each is read as.</summary>
    internal static IEnumerable<(string Path, Type Type)> Files =>
    [
        (JsonConfigLoader.BuildPath(File, Folder), typeof(UtilityConfigDefinition)),
    ];

    public TipConfigDefinition? Tips => _data?.TipsConfig;

    public WaiterConfigDefinition? Waiter => _data?.WaiterConfig;

    public CustomerConfigDefinition? Customer => _data?.CustomerConfig;

    public QuestsConfigDefinition? Quests => _data?.QuestsConfig;

    public InitialResourceItemConfigDefinition[]? InitialResources => _data?.InitialResources;

    public async Task Load()
    {
        // Required: every reader needs the record, so a missing file stops start-up here.
        _data = await JsonConfigLoader.LoadRequiredConfig<UtilityConfigDefinition>(File, Folder);
        JsonConfigLoader.Log.Info("Utility config loaded");
    }
}
