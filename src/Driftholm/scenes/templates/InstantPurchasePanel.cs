using Core.Configs;
using Core.Numbers;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;

namespace Driftholm.Scenes.Templates;

/// <summary>The price over a platform that can be bought; a tap buys it at once when the coins suffice.</summary>
public sealed class InstantPurchasePanel : Component, IPlatformPanel
{
    public string machineId = "";
    public WorldText price = null!;

    /// <summary>The price shows only while the platform waits to be bought.</summary>
    public GameObject label = null!;
    public GameObject slot = null!;

    protected override void Update()
    {
        var waiting = !slot.ActiveSelf;
        if (label.ActiveSelf != waiting) label.SetActive(waiting);
    }

    protected override void OnEnable()
    {
        price.Text = "<sprite=\"CoinImage\" sprite name=\"CoinImage\"> " + Configuration.Machines.GetUnlockCost(machineId).FormatNumber(false);
    }

    public void InitializeCanvas(object data)
    {
    }

    public void InitializeCanvas(BigDouble unlockCost, string standName, Sprite? standSprite, Action onUnlock, Func<bool> canUnlock)
    {
        if (canUnlock()) onUnlock();
    }
}
