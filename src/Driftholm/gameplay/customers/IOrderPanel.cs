/// <summary>The customer's order bubble: the item's icon and the count still to come.</summary>
public interface IOrderPanel
{
    void InitializeCanvas(OrderData data);

    void HideCanvas();
}
