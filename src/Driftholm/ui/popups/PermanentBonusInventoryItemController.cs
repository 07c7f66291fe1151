using Core.Numbers;
using Driftholm.Platform;
using Driftholm.Platform.UI;
using OrvaneFramework.Data;
using OrvaneFramework.Managers.Gameplay.Implementation;

namespace OrvaneFramework.Controllers.Gameplay;

/// <summary>One resource the player holds, shown in the permanent bonus window by its raw id and amount.</summary>
public class PermanentBonusInventoryItemController : Component
{
    public Text nameText = null!;
    public Text amountText = null!;
    public Image resourceIcon = null!;
    public ResourceData resourceData = null!;

    private ResourcesManager _resourcesManager = null!;
    private BigDouble _shownAmount;
    private bool _shown;

    public void Construct(ResourcesManager resourcesManager)
    {
        _resourcesManager = resourcesManager;
    }

    protected override void OnEnable()
    {
        nameText.Value = resourceData.resourceId ?? "";
        resourceIcon.Sprite = resourceData.resourceSprite;
        _shown = false;
        RefreshAmount();
    }

    protected override void Update() => RefreshAmount();

    // Looked at every frame, written only when it changes: no text is built while the amount stands still.
    private void RefreshAmount()
    {
        var amount = _resourcesManager.PeekResourceAmount(resourceData);
        if (_shown && amount == _shownAmount) return;
        _shownAmount = amount;
        _shown = true;
        amountText.Value = amount.FormatNumber(false);
    }
}
