using Driftholm.Platform;
using Driftholm.Platform.Drawing;

/// <summary>
/// The icons of the economy pop-ups by machine id, upgrade kind and catch name. A look-up the maps cannot answer
/// gives <see cref="fallbackIcon"/> and warns once for that key, so a new machine or catch without art still shows.
/// </summary>
public class SpritesManager : Component
{
    public Dictionary<GlobalUpgradeType, Sprite> globalUpgradesIcons = new();
    public Dictionary<string, Sprite> machineSpeedUpgradeIcon = new(StringComparer.Ordinal);
    public Dictionary<string, Sprite> machineIncomeUpgradeIcon = new(StringComparer.Ordinal);
    public Dictionary<string, Sprite> fishIcon = new(StringComparer.Ordinal);

    /// <summary>Shown for any key the maps do not hold.</summary>
    public Sprite? fallbackIcon;

    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    public Sprite? GetIncomeUpgradeIcon(string machineId) => Find(machineIncomeUpgradeIcon, machineId, nameof(machineIncomeUpgradeIcon));

    public Sprite? GetSpeedUpgradeIcon(string machineId) => Find(machineSpeedUpgradeIcon, machineId, nameof(machineSpeedUpgradeIcon));

    public Sprite? GetGlobalUpgradeIcon(GlobalUpgradeType type)
    {
        if (globalUpgradesIcons.TryGetValue(type, out var sprite)) return sprite;
        return Missing(nameof(globalUpgradesIcons), type.ToString());
    }

    public Sprite? GetFishIcon(string fishId) => Find(fishIcon, fishId, nameof(fishIcon));

    private Sprite? Find(Dictionary<string, Sprite> map, string? key, string mapName)
    {
        if (key is not null && map.TryGetValue(key, out var sprite)) return sprite;
        return Missing(mapName, key ?? "(none)");
    }

    private Sprite? Missing(string mapName, string key)
    {
        if (_warned.Add(mapName + "/" + key)) Runtime.Log.Warning($"SpritesManager::{mapName} has no icon for '{key}'; a fallback icon is shown");
        return fallbackIcon;
    }
}
