/*
 * Carries one flag through a save: Persist wraps it in a Record, StateType names that class, and
 * Restore takes the flag back out.
 */
using Core.Managers.GameState;
using Newtonsoft.Json;

namespace Driftholm.Tests.Data.GameState;

/// <summary>A second persistent service, whose restore can be made to throw.</summary>
public sealed class FeatureManager : IPersistentService
{
    public bool ThrowOnRestore { get; set; }

    public bool Enabled { get; set; }

    public object Persist() => new Record { Enabled = Enabled };

    public void Restore(object? state)
    {
        if (ThrowOnRestore) throw new InvalidOperationException("restore failed");
        // A null state, or one of another type, leaves the flag as it was.
        if (state is Record record) Enabled = record.Enabled;
    }

    public Type StateType() => typeof(Record);

    public sealed class Record
    {
        [JsonProperty("e")]
        public bool Enabled { get; set; }
    }
}
