/// <summary>Where an order stands between the customer's request and the last delivery.</summary>
public enum OrderStatus
{
    PendingConfirmation = 0,
    ConfirmationInProgress = 1,
    Confirmed = 2,
    Fulfilled = 3,
}
