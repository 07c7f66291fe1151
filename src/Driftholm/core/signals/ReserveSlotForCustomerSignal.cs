/*
 * Carries a customer, or null, in a field set after construction.
 */
using OrvaneFramework.Managers.Gameplay;

public sealed class ReserveSlotForCustomerSignal
{
    public CustomerEntity? Customer;
}
