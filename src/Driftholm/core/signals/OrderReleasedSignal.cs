/// <summary>A leaving customer gives up its order.</summary>
public readonly struct OrderReleasedSignal
{
    public readonly OrderData data;

    public OrderReleasedSignal(OrderData data)
    {
        this.data = data;
    }
}
