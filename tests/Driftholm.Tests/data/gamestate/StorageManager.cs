/*
 * Holds two values that tests can set, hands them out as a Record and takes them back from one,
 * noting each state it is given.
 */
using Core.Managers.GameState;
using Newtonsoft.Json;

namespace Driftholm.Tests.Data.GameState;

/// <summary>A persistent service of the real one's name, with a record of two short keys.</summary>
public sealed class StorageManager : IPersistentService
{
    public long Coins { get; set; }

    public string? Note { get; set; }

    public List<object?> Restored { get; } = new();

    public object Persist() => new Record { Coins = Coins, Note = Note };

    public void Restore(object? state)
    {
        // Noted before the type check, so a null or foreign state is recorded too, though it
        // leaves Coins and Note unchanged.
        Restored.Add(state);
        if (state is not Record record) return;
        Coins = record.Coins;
        Note = record.Note;
    }

    public Type StateType() => typeof(Record);

    public sealed class Record
    {
        [JsonProperty("c")]
        public long Coins { get; set; }

        [JsonProperty("n")]
        public string? Note { get; set; }
    }
}
