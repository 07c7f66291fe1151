using OrvaneFramework.Managers.Gameplay;

/// <summary>A customer places its order; the new order is built here and kept by the customer.</summary>
public readonly struct OrderItemSignal
{
    public readonly OrderData data;

    /// <param name="orders">The scene's order manager, whose released orders are reused; without it the order is a new object.</param>
    public OrderItemSignal(Item item, int amount, CustomerEntity customer, MachineSlot machineSlot, QueueSlot queueSlot, OrderManager? orders = null)
    {
        data = orders is null
            ? new OrderData(item, amount, customer, machineSlot, queueSlot)
            : orders.TakeOrder(item, amount, customer, machineSlot, queueSlot);
    }
}
