using Core.Managers.GameState;
using Newtonsoft.Json;

namespace Driftholm.Tests.Data.GameState;

/// <summary>
/// The kill test's service: a counter, and a payload that repeats it, so that a document torn between two saves
/// shows as a mismatch and the file is as large as a real save.
/// </summary>
public sealed class KillCounter : IPersistentService
{
    public const int PayloadLength = 200;

    public long Value { get; set; }

    /// <summary>False when the restored payload did not match the counter.</summary>
    public bool Consistent { get; private set; } = true;

    public object Persist()
    {
        var items = new string[PayloadLength];
        for (var i = 0; i < items.Length; i++) items[i] = $"machine-{i}:{Value}";
        return new Record { Value = Value, Items = items };
    }

    public void Restore(object? state)
    {
        if (state is not Record record) return;
        Value = record.Value;
        Consistent = record.Items.Length == PayloadLength;
        for (var i = 0; Consistent && i < record.Items.Length; i++) Consistent = record.Items[i] == $"machine-{i}:{Value}";
    }

    public Type StateType() => typeof(Record);

    public sealed class Record
    {
        [JsonProperty("n")]
        public long Value { get; set; }

        [JsonProperty("i")]
        public string[] Items { get; set; } = [];
    }
}
