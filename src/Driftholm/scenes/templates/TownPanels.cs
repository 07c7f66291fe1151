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

    public IWaiterPanel WaiterProgress(GameObject owner) => Progress(owner, new Vector3(0, 2.0f, -0.05f));

    public IMachineWorkingPanel StandProgress(GameObject owner) => Progress(owner, new Vector3(0, 1.6f, -0.05f));

    public IOrderPanel OrderBubble(GameObject owner)
    {
        var root = TownTemplates.Child(owner, "Order bubble", new Vector3(0.7f, 2.1f, -0.05f));
        var bubble = root.AddComponent<OrderBubblePanel>();
        bubble.background = root.AddComponent(new SpriteRenderer { Sprite = _art.OrderBubble, SortingOrder = 20 });
        bubble.icon = TownTemplates.Child(root, "Icon", new Vector3(-0.2f, 0.1f, -0.01f)).AddComponent(new SpriteRenderer { SortingOrder = 21 });
        bubble.icon.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        bubble.count = TownTemplates.Child(root, "Count", new Vector3(0.35f, 0.1f, -0.01f)).AddComponent(new WorldText { FontSize = 0.42f, Color = new Color(0.36f, 0.22f, 0.12f, 1f), SortingOrder = 22 });
        root.SetActive(false);
        return bubble;
    }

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

    private ProgressBarPanel Progress(GameObject owner, Vector3 position)
    {
        var root = TownTemplates.Child(owner, "Progress", position);
        var panel = root.AddComponent<ProgressBarPanel>();
        panel.back = root.AddComponent(new SpriteRenderer { Sprite = _art.ProgressBarBack, SortingOrder = 20 });
        var fill = TownTemplates.Child(root, "Fill", new Vector3(0, 0, -0.01f));
        panel.fill = fill.AddComponent(new SpriteRenderer { Sprite = _art.ProgressBarFill, SortingOrder = 21 });
        root.SetActive(false);
        return panel;
    }
}
