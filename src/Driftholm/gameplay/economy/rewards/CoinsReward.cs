/*
 * Pays a set amount of coins into the storage and describes that amount to the HUD. Setup comes
 * after construction and before a claim or display, because the constructor takes only services
 * and leaves the amount at its default. Both claims and the displayed text read the same field, so
 * the number shown matches the number paid.
 */
using System.Numerics;
using Core.Numbers;
using Driftholm.Platform.Drawing;
using OrvaneFramework.Managers.Gameplay.Storage;

/// <summary>An amount of coins; each claim pays it (quests guard the single claim).</summary>
public class CoinsReward : IGameReward
{
    public const string TooltipHeaderKey = "label:cash";
    public const string TooltipDescriptionKey = "tooltip:resource:sc:desc";

    private readonly StorageManager _storageManager;
    private readonly IRewardTexts _texts;
    private BigDouble _amount;

    public CoinsReward(StorageManager storageManager, IRewardTexts texts)
    {
        _storageManager = storageManager;
        _texts = texts;
    }

    public BigDouble Amount => _amount;

    /// <summary>
    /// Returns this same instance, not a copy, so creation and setup chain into one expression; a
    /// later call replaces the amount.
    /// </summary>
    public CoinsReward Setup(BigDouble amount)
    {
        _amount = amount;
        return this;
    }

    /// <summary>The coins fly to the counter from the given world position.</summary>
    public void Claim(Vector3 trailSource) => _storageManager.AddResources(StorageIds.Currencies.Coins, _amount, trailSource);

    public void Claim() => _storageManager.AddResources(StorageIds.Currencies.Coins, _amount);

    public Sprite? GetIcon() => null;

    public string? GetAmount() => _amount.FormatNumber(forceDecimalsWhenNoUnit: false);

    public string? GetTooltipHeader() => _texts.Translate(TooltipHeaderKey);

    public string? GetTooltipDescription() => _texts.Translate(TooltipDescriptionKey);
}
