using System.Numerics;
using Core.Numbers;
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Tweens;
using OrvaneFramework.Managers.Gameplay;

namespace Driftholm.Scenes.Templates;

/// <summary>The small world panels of the town's entities: progress bars over waiters and stands, the order bubble.</summary>
public sealed class TownPanels
{
    private readonly TownArt _art;

    public TownPanels(TownArt art)
    {
        _art = art;
    }

    // Every stand of a station has a column one stand wide (1.75 units): its customer's bubble, its waiter's bar and
    // its own bar fit inside it, so neighbours never cover each other.

    /// <summary>The ordering bar shows where the customer's bubble will appear: over the customer, who stands one column half to the waiter's left.</summary>
    public IWaiterPanel WaiterProgress(GameObject owner) => PanelTemplates.WaiterProgress(owner, _art, new Vector3(-0.875f, 1.7f, -0.05f), BarUnits);

    /// <summary>Above the stand's roof; moved right by half its icon's overhang, so bar and icon together are centred.</summary>
    public IMachineWorkingPanel StandProgress(GameObject owner, Sprite? product) =>
        PanelTemplates.StandProgress(owner, _art, new Vector3(PanelTemplates.IconOverhang / 2f / BarUnits, 2.75f, -0.05f), product, BarUnits);

    /// <summary>Its tail just over the customer's head.</summary>
    public IOrderPanel OrderBubble(GameObject owner) => PanelTemplates.OrderBubble(owner, _art, new Vector3(0f, 1.75f, -0.05f), BubbleUnits);

    public IPlatformPanel PlatformUnlock(GameObject platform) => PanelTemplates.PlatformUnlock(platform, _art, new Vector3(0, 0.6f, -0.5f));

    /// <summary><paramref name="localPosition"/> is the middle of the panel's bottom edge.</summary>
    public IMachineUpgradePanel MachineUpgrade(GameObject slot, Vector3 localPosition) => PanelTemplates.MachineUpgrade(slot, _art, localPosition);

    /// <summary>Canvas units per world unit of the progress bars: a bar and its icon span 1.5 units.</summary>
    private const float BarUnits = 136f;

    /// <summary>Canvas units per world unit of the order bubble: it spans 1.45 units.</summary>
    private const float BubbleUnits = 125f;
}
