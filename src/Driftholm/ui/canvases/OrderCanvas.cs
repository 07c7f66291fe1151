/*
 * Shows an order's icon and its remaining count when given OrderData, and blanks both on hiding so
 * that the next showing starts empty.
 */
using System.Globalization;
using Driftholm.Platform.UI;

namespace OrvaneFramework.Managers.Gameplay;

/// <summary>A customer's order bubble: the ordered item's icon and how many are still to come.</summary>
public class OrderCanvas : GameplayCanvas, IOrderPanel
{
    public Image itemImage = null!;

    public Text amountLabel = null!;

    public override void InitializeCanvas(object data)
    {
        BaseInitialize();
        // Null or data of another type stops here, with the base already initialised and the icon
        // and label left as they were.
        if (data is not OrderData order) return;
        itemImage.Sprite = order.OrderItem.Item.icon;
        amountLabel.Value = order.OrderItem.LeftToDeliver.ToString(CultureInfo.InvariantCulture);
    }

    public override void HideCanvas()
    {
        base.HideCanvas();
        itemImage.Sprite = null;
        amountLabel.Value = "";
    }

    void IOrderPanel.InitializeCanvas(OrderData data) => InitializeCanvas(data);
}
