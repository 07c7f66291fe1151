using OrvaneFramework.Managers.Gameplay;

/// <summary>A customer places its order; the new order is built here and kept by the customer.</summary>
public sealed class OrderItemSignal
{
    public OrderData data;

    public OrderItemSignal(Item item, int amount, CustomerEntity customer, MachineSlot machineSlot, QueueSlot queueSlot)
    {
        data = new OrderData(item, amount, customer, machineSlot, queueSlot);
    }
}
