using Driftholm.Platform;
using OrvaneFramework.Managers.Gameplay;

/// <summary>A fish inventory laid out in slots; it has no behaviour yet.</summary>
public class InventoryView : Component
{
    public int maxNumberOfSlots;
    public Driftholm.Platform.UI.RectTransform? parent;
    public InventoryItemElement? inventoryItemTemplate;

    private FishingManager? _fishingManager;

    public void Construct(FishingManager fishingManager)
    {
        _fishingManager = fishingManager;
    }

    public void RefreshInventory()
    {
    }
}
