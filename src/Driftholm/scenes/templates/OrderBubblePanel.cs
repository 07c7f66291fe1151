/*
 * Shows an order in the world: InitializeCanvas fills in the icon and remaining count, then
 * activates the object, and HideCanvas deactivates it.
 */
using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Tweens;
using OrvaneFramework.Managers.Gameplay;

namespace Driftholm.Scenes.Templates;

/// <summary>The customer's wish: the item's icon and how many are still to come.</summary>
public sealed class OrderBubblePanel : Component, IOrderPanel
{
    public SpriteRenderer background = null!;
    public SpriteRenderer icon = null!;
    public WorldText count = null!;

    public void InitializeCanvas(OrderData data)
    {
        icon.Sprite = data.OrderItem.Item.icon;
        // The text is a snapshot, so a later delivery shows only after another call.
        count.Text = "×" + data.OrderItem.LeftToDeliver.ToString(System.Globalization.CultureInfo.InvariantCulture);
        GameObject.SetActive(true);
    }

    public void HideCanvas() => GameObject.SetActive(false);
}
