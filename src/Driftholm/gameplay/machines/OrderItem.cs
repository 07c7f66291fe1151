/// <summary>An item with an amount.</summary>
public class OrderItem : Item
{
    public int amount;

    /// <summary>Copies the item's icon, not its id.</summary>
    public OrderItem(Item item, int quantity)
    {
        icon = item.icon;
        amount = quantity;
    }
}
