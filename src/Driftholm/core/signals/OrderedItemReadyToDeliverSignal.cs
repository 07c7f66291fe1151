/*
 * Pairs an item with a customer; both are settable and may be null.
 */
using OrvaneFramework.Managers.Gameplay;

public sealed class OrderedItemReadyToDeliverSignal
{
    public Item? Item;

    public CustomerEntity? Customer;
}
