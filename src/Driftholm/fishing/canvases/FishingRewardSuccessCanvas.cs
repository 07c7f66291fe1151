/*
 * Fills in the card of a successful catch and lets RewardCardMotion fade it in and out. Trash and
 * fish share the card but differ in header, weight line and owned count. Construct has to come
 * before a fish is shown, since the owned count is read from StorageManager.
 */
using System.Globalization;
using Core.Numbers;
using OrvaneFramework.Managers.Gameplay.Storage;
using Driftholm.Platform;
using Driftholm.Platform.Tweens;
using Driftholm.Platform.UI;

/// <summary>The card of a hit: the catch, its weight or size, how many are owned, and the coins and experience won.</summary>
public class FishingRewardSuccessCanvas : Component
{
    private const string CoinSpriteTag = "<sprite=\"CoinImage\" sprite name=\"CoinImage\">";

    public CanvasGroup canvasGroup = null!;
    public Text headerText = null!;
    public Text nameText = null!;
    public Image itemIconImage = null!;
    public Text weightText = null!;
    public Text ownedText = null!;
    public Text coinAmountText = null!;
    public Text expAmountText = null!;
    public float fadeDelay = 2f;
    public float fadeInDuration = 0.2f;
    public float fadeOutDuration = 0.5f;

    private Sequence _sequence;
    private StorageManager _storageManager = null!;

    public void Construct(StorageManager storageManager)
    {
        _storageManager = storageManager;
    }

    public void ShowReward(FishableItem item, BigDouble cashReward, int expReward)
    {
        nameText.Value = item.displayName ?? "";
        // Trash never reads the item's resource, so it can do without one; a fish must have a
        // resource with an id.
        if (item.isTrash)
        {
            headerText.Value = "Ups...";
            weightText.Value = "Size: " + item.weight;
            ownedText.Value = "";
        }
        else
        {
            headerText.Value = "Whoa!";
            // Shown only, never stored.
            var weight = Runtime.Random.Range(item.weightMin, item.weightMax);
            // At most two decimals, with the separator of the current culture: 2.456 shows as 2.46
            // and 2.5 stays 2.5 where a point is used.
            weightText.Value = string.Format(CultureInfo.CurrentCulture, "Weight: {0:0.##} kg", weight);
            // Read at this moment, so the new catch is included only if the caller stored it
            // beforehand.
            ownedText.Value = "Owned: " + _storageManager.PeekResourceAmount(item.resource!.resourceId!).FormatNumber(false);
        }
        itemIconImage.Sprite = item.icon;
        coinAmountText.Value = CoinSpriteTag + cashReward.FormatNumber(false);
        expAmountText.Value = expReward.ToString(CultureInfo.InvariantCulture);
        // Stops a card still on show, whose fade-out would otherwise hide the new one early.
        _sequence.Kill();
        _sequence = RewardCardMotion.Play(this, canvasGroup, fadeInDuration, fadeDelay, fadeOutDuration);
    }

    protected override void OnEnable() => canvasGroup.Alpha = 0f;

    protected override void OnDisable()
    {
        _sequence.Kill();
        canvasGroup.Alpha = 0f;
    }
}
