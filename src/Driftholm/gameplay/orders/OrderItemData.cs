using System.Diagnostics.CodeAnalysis;

/// <summary>The counters of one ordered product. Always 0 ≤ Delivered + Preparing ≤ ToDeliver.</summary>
public class OrderItemData
{
    public Item Item;

    /// <summary>Items handed to the customer so far.</summary>
    public int Delivered;

    /// <summary>Items ordered.</summary>
    public int ToDeliver;

    /// <summary>Items a waiter has taken on and not yet delivered.</summary>
    public int Preparing;

    public OrderItemData(Item item, int toDeliver) => Renew(item, toDeliver);

    /// <summary>The counters of a new order: nothing delivered, nothing being prepared.</summary>
    [MemberNotNull(nameof(Item))]
    public void Renew(Item item, int toDeliver)
    {
        Item = item;
        ToDeliver = toDeliver;
        Delivered = 0;
        Preparing = 0;
    }

    public bool CanPrepare => ToDeliver - Delivered - Preparing > 0;

    /// <summary>Shown on the customer's order bubble.</summary>
    public int LeftToDeliver => ToDeliver - Delivered;

    public bool TryPrepare()
    {
        if (!CanPrepare) return false;
        Preparing += 1;
        return true;
    }

    /// <summary>One prepared item reaches the customer; true when that was the last one.</summary>
    public bool Deliver()
    {
        Preparing -= 1;
        Delivered += 1;
        return Delivered == ToDeliver;
    }
}
