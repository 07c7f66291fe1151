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

    // Until the purchase and upgrade panels take clicks in the town, a tap buys or upgrades once, shown by a price and a level tag.
    public IPlatformPanel PlatformUnlock(GameObject platform, string machineId, GameObject slot)
    {
        var root = TownTemplates.Child(platform, "Price", new Vector3(0, 0.2f, -0.3f));
        var label = TownTemplates.Child(root, "Label", Vector3.Zero);
        var pill = TownTemplates.Child(label, "Pill", Vector3.Zero).AddComponent(new SpriteRenderer { Sprite = _art.PricePill, SortingOrder = 30 });
        pill.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        var price = TownTemplates.Child(label, "Amount", new Vector3(0, 0, -0.01f)).AddComponent(new WorldText { FontSize = 0.7f, Color = new Color(0.45f, 0.26f, 0.1f, 1f), SortingOrder = 31 });
        return root.AddComponent(new InstantPurchasePanel { machineId = machineId, price = price, label = label, slot = slot });
    }

    public IMachineUpgradePanel MachineUpgrade(GameObject slot)
    {
        var root = TownTemplates.Child(slot, "Level", new Vector3(0, 2.9f, -0.3f));
        var label = root.AddComponent(new WorldText { FontSize = 0.55f, Color = Color.White, SortingOrder = 31 });
        return root.AddComponent(new InstantUpgradePanel { label = label });
    }
}
