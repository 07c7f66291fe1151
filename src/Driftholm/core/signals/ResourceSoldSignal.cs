namespace OrvaneFramework.Signals.Gameplay.Resources;

/// <summary>A waiter delivered one product.</summary>
public sealed class ResourceSoldSignal
{
    public ResourceSoldSignal(Item item)
    {
        Item = item;
    }

    public Item Item { get; }
}
