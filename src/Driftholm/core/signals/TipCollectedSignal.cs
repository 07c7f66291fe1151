/*
 * Carries one BigDouble amount, set at construction and read-only after that.
 */
using Core.Numbers;

namespace OrvaneFramework.Signals.Gameplay.Tips;

public sealed class TipCollectedSignal
{
    public TipCollectedSignal(BigDouble profit)
    {
        Profit = profit;
    }

    public BigDouble Profit { get; }
}
