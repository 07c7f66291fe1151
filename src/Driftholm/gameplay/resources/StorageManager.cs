using System.Numerics;
using Core.Configs;
using Core.Managers;
using Core.Managers.GameState;
using Core.Numbers;
using Driftholm.Platform;
using Driftholm.Platform.Signals;
using Newtonsoft.Json;
using OrvaneFramework.Signals.Gameplay.Resources;

namespace OrvaneFramework.Managers.Gameplay.Storage;

/// <summary>The player's wallet: every resource id with its amount, without capacity.</summary>
public class StorageManager : IRequireSetup, IPersistentService
{
    private readonly Dictionary<string, BigDouble> _resources = new(StringComparer.Ordinal);
    private readonly SignalBus _signalBus;
    private readonly Log? _log;

    public StorageManager(SignalBus signalBus, Runtime? runtime = null)
    {
        _signalBus = signalBus;
        _log = runtime?.Log;
    }

    /// <summary>Hands out the starting resources; a loaded save replaces them afterwards.</summary>
    public virtual void Setup()
    {
        var initial = Configuration.Utility.InitialResources;
        if (initial is null || initial.Length == 0) return;
        foreach (var item in initial)
        {
            AddResources(item.ResourceId!, item.ResourceAmount);
        }
    }

    /// <summary>Adds the amount as it comes, zero and negative included, and announces it.</summary>
    public void AddResources(string resourceId, BigDouble resourceAmount, Vector3? source = null)
    {
        _resources[resourceId] = _resources.TryGetValue(resourceId, out var stored) ? stored + resourceAmount : resourceAmount;
        _signalBus.Fire(new ResourceCollectedSignal(resourceId, resourceAmount, source));
    }

    /// <summary>Pays when the wallet holds enough (reaching exactly zero is fine); a refusal changes nothing.</summary>
    public bool SubtractResource(string resourceId, BigDouble resourceAmount)
    {
        if (!_resources.TryGetValue(resourceId, out var stored)) return false;
        var result = stored - resourceAmount;
        if (result < BigDouble.Zero) return false;
        _resources[resourceId] = result;
        _signalBus.Fire(new ResourcePaidSignal(resourceId, resourceAmount));
        return true;
    }

    public BigDouble PeekResourceAmount(string resourceId) => _resources.GetValueOrDefault(resourceId);

    public virtual object Persist() => new SaveState { Resources = _resources };

    /// <summary>A saved non-empty wallet replaces the starting one whole, silently.</summary>
    public virtual void Restore(object? state)
    {
        if (state is not SaveState saved || saved.Resources is null || saved.Resources.Count == 0) return;
        // The record may be the live map itself, when a state is restored that this wallet persisted.
        var entries = saved.Resources.ToArray();
        var starting = _resources.ToDictionary(StringComparer.Ordinal);
        _resources.Clear();
        foreach (var (id, amount) in entries)
        {
            if (IsPossible(amount))
            {
                _resources[id] = amount;
                continue;
            }
            // One impossible amount (edited by hand, or written by a fault) must not poison every price and sum
            // that follows, nor cost the rest of the wallet: it starts again where a new game starts.
            var reset = starting.GetValueOrDefault(id);
            _log?.Warning($"StorageManager::Restore: impossible amount {amount} of {id}, reset to {reset}");
            _resources[id] = reset;
        }
    }

    // Huge finite amounts are fine (big numbers go far beyond a double); not-a-number, the infinities and debts are not.
    private static bool IsPossible(BigDouble amount) => !BigDouble.IsNaN(amount) && !BigDouble.IsInfinity(amount) && amount >= BigDouble.Zero;

    public virtual Type StateType() => typeof(SaveState);

    public class SaveState
    {
        [JsonProperty("r")]
        public Dictionary<string, BigDouble>? Resources { get; set; }
    }
}
