using System.Globalization;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;

namespace Driftholm.Scenes.Templates;

/// <summary>The level over a stand's station; a tap raises it once when the coins suffice.</summary>
public sealed class InstantUpgradePanel : Component, IMachineUpgradePanel
{
    public WorldText label = null!;

    public void RefreshLabel(string machineId, int currentLevel) => label.Text = "Lv " + currentLevel.ToString(CultureInfo.InvariantCulture);

    public void InitializeCanvas(string machineName, Action onUpgrade, Func<bool> canUpgrade)
    {
        if (canUpgrade()) onUpgrade();
    }

    public void SetStars(string machineId)
    {
    }

    public void ShowFirstBonus(string text)
    {
    }

    public void ShowSecondBonus(string text)
    {
    }
}
