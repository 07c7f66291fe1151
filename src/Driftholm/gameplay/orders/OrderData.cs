using System.Diagnostics.CodeAnalysis;
using Core.Numbers;
using OrvaneFramework.Managers.Gameplay;

/// <summary>One customer's order, from its request to its release.</summary>
public class OrderData
{
    /// <summary>The station whose product is ordered.</summary>
    public MachineSlot Slot;

    public OrderStatus CurrentStatus;

    public OrderItemData OrderItem;

    public CustomerEntity Customer;

    /// <summary>Where the customer waits; the waiter goes to its waiter pivot.</summary>
    public QueueSlot QueueSlot;

    /// <summary>Sum of the base prices delivered so far; sizes the tip.</summary>
    public BigDouble OrderValue;

    public OrderData(Item item, int amount, CustomerEntity customer, MachineSlot slot, QueueSlot queueSlot)
    {
        OrderItem = new OrderItemData(item, amount);
        Renew(item, amount, customer, slot, queueSlot);
    }

    /// <summary>Makes this order exactly a new one; the order manager does it to a released order that nothing holds any more.</summary>
    [MemberNotNull(nameof(Slot), nameof(Customer), nameof(QueueSlot))]
    public void Renew(Item item, int amount, CustomerEntity customer, MachineSlot slot, QueueSlot queueSlot)
    {
        Slot = slot;
        CurrentStatus = OrderStatus.PendingConfirmation;
        OrderItem.Renew(item, amount);
        Customer = customer;
        QueueSlot = queueSlot;
        OrderValue = BigDouble.Zero;
    }
}
