using Core.Configs.Features;

/// <summary>
/// What a catch needs, checked when the town loads instead of in the middle of a catch: every fisherman level has
/// something to catch, and every catch name has its row in the catch table and its picture.
/// </summary>
public static class FishingCatalogue
{
    public static List<string> Validate(FishingConfig fishing, IReadOnlyCollection<string> pictures)
    {
        var errors = new List<string>();
        var items = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in fishing.FishingData)
        {
            if (row.Id is { } id) items.Add(id);
        }
        if (fishing.FishermanRewardOnLevel.Count == 0) errors.Add("There is no fisherman level.");
        foreach (var (level, catches) in fishing.FishermanRewardOnLevel.OrderBy(pair => pair.Key))
        {
            if (catches.Count == 0) errors.Add($"Fisherman level {level} has nothing to catch: every chance is 0.");
            foreach (var name in catches.Distinct())
            {
                if (!items.Contains(name)) errors.Add($"Catch {name} of fisherman level {level} is not in the catch table.");
                if (!pictures.Contains(name)) errors.Add($"Catch {name} of fisherman level {level} has no picture.");
            }
        }
        return errors;
    }
}
