/// <summary>A leaving customer gives up its order.</summary>
public sealed class OrderReleasedSignal
{
    public OrderData data;

    public OrderReleasedSignal(OrderData data)
    {
        this.data = data;
    }
}
