using Core.Configs.Definitions.Quests;

namespace Core.Configs.Features;

/// <summary>The quest chain, in file order.</summary>
public sealed class QuestsConfig
{
    private const string Folder = "Quests";
    private const string File = "quest_data";

    private List<QuestDefinition> _questData = new();

    /// <summary>The files <see cref="Load"/> reads, with the type each is read as.</summary>
    internal static IEnumerable<(string Path, Type Type)> Files =>
    [
        (JsonConfigLoader.BuildPath(File, Folder), typeof(QuestDefinition[])),
    ];

    public IReadOnlyList<QuestDefinition> AllQuests => _questData;

    public int TotalQuests => _questData.Count;

    public async Task Load()
    {
        var rows = await JsonConfigLoader.LoadRequiredConfig<QuestDefinition[]>(File, Folder);
        _questData = new List<QuestDefinition>(rows);
        JsonConfigLoader.Log.Info("Quests config loaded");
    }
}
