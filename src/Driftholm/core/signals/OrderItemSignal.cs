using OrvaneFramework.Managers.Gameplay;

/// <summary>A customer places its order; the new order is built here and kept by the customer.</summary>
public readonly struct OrderItemSignal
{
    public readonly OrderData data;

    public OrderItemSignal(Item item, int amount, CustomerEntity customer, MachineSlot machineSlot, QueueSlot queueSlot)
    {
        data = new OrderData(item, amount, customer, machineSlot, queueSlot);
    }
}
