/// <summary>An order was delivered.</summary>
public sealed class OrderDeliveredSignal
{
}
