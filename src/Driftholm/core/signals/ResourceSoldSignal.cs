namespace OrvaneFramework.Signals.Gameplay.Resources;

/// <summary>A waiter delivered a product to its customer.</summary>
public sealed class ResourceSoldSignal
{
    public ResourceSoldSignal(Item item)
    {
        Item = item;
    }

    public Item Item { get; }
}
