/*
 * Writes a formatted amount into the text and switches the counter's own object on or off,
 * checking the current active state first so that a repeated call does not set it again.
 */
using Core.Numbers;
using Driftholm.Platform;
using Driftholm.Platform.UI;

namespace OrvaneFramework.Controllers.Gameplay;

/// <summary>One resource of the bar: its icon and amount.</summary>
public class GameplayGameViewResourceItemController : Component
{
    public Image iconImage = null!;
    public Text amountText = null!;

    public void SetCount(BigDouble count) => amountText.Value = count.FormatNumber(forceDecimalsWhenNoUnit: false);

    public void EnsureHidden()
    {
        if (GameObject.ActiveInHierarchy) GameObject.SetActive(false);
    }

    public void EnsureVisible()
    {
        if (!GameObject.ActiveInHierarchy) GameObject.SetActive(true);
    }
}
