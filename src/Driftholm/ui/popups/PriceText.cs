using Core.Numbers;

namespace OrvaneFramework.Controllers.Gameplay;

/// <summary>Amounts in the pop-ups: the inline coin, straight followed by the short number.</summary>
public static class PriceText
{
    public const string CoinTag = "<sprite=\"CoinImage\" sprite name=\"CoinImage\">";

    public static string Coins(BigDouble amount) => CoinTag + amount.FormatNumber(false);
}
