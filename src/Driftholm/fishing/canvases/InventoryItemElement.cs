using Driftholm.Platform;
using Driftholm.Platform.UI;

/// <summary>One cell of the fish inventory: the item's icon.</summary>
public class InventoryItemElement : Component
{
    public Image? itemImage;

    private Item? _item;

    public void Initialize(Item item)
    {
        _item = item;
        if (itemImage is not null) itemImage.Sprite = item.icon;
    }
}
