using Core.Numbers;

namespace OrvaneFramework.Signals.Gameplay.Resources;

/// <summary>A payment out of the player's storage succeeded.</summary>
public sealed class ResourcePaidSignal
{
    public ResourcePaidSignal(string resourceId, BigDouble amount)
    {
        ResourceId = resourceId;
        Amount = amount;
    }

    public string ResourceId { get; }

    public BigDouble Amount { get; }
}
