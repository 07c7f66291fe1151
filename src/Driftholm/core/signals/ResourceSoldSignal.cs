namespace OrvaneFramework.Signals.Gameplay.Resources;

/// <summary>A waiter delivered a product to its customer. A struct: it is fired for every unit sold.</summary>
public readonly struct ResourceSoldSignal
{
    public ResourceSoldSignal(Item item)
    {
        Item = item;
    }

    public Item Item { get; }
}
