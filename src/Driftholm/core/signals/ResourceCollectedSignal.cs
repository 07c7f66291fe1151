using System.Numerics;
using Core.Numbers;

namespace OrvaneFramework.Signals.Gameplay.Resources;

/// <summary>An amount was added to the player's storage. A struct: it is fired for every unit sold.</summary>
public readonly struct ResourceCollectedSignal
{
    public ResourceCollectedSignal(string resourceId, BigDouble amount, Vector3? source = null)
    {
        ResourceId = resourceId;
        Amount = amount;
        Source = source;
    }

    public string ResourceId { get; }

    public BigDouble Amount { get; }

    /// <summary>Where the resource came from in the world, when known.</summary>
    public Vector3? Source { get; }
}
