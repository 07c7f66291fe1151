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

    public IWaiterPanel WaiterProgress(GameObject owner) => PanelTemplates.WaiterProgress(owner, _art, new Vector3(0, 2.4f, -0.05f));

    public IMachineWorkingPanel StandProgress(GameObject owner, Sprite? product) => PanelTemplates.StandProgress(owner, _art, new Vector3(0, 2.0f, -0.05f), product);

    public IOrderPanel OrderBubble(GameObject owner) => PanelTemplates.OrderBubble(owner, _art, new Vector3(0.4f, 1.6f, -0.05f));

    public IPlatformPanel PlatformUnlock(GameObject platform) => PanelTemplates.PlatformUnlock(platform, _art, new Vector3(0, 0.6f, -0.5f));

    public IMachineUpgradePanel MachineUpgrade(GameObject slot) => PanelTemplates.MachineUpgrade(slot, _art, new Vector3(0, 1.2f, -0.5f));
}
