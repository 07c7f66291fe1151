using Driftholm.Platform;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core.Managers.GameState.JsonConverters;

/// <summary>
/// Reads the save document entry by entry, each as its service's record type; an entry of no known service stays a
/// JSON token. Writing goes without it.
/// </summary>
public class GameStateDataConverter : JsonConverter
{
    private readonly Dictionary<string, Type> _persistentServicesTypeMapping = new(StringComparer.Ordinal);
    private readonly Log _log;

    public GameStateDataConverter(Log log, IEnumerable<IPersistentService> persistentServices, params (string Key, Type Type)[] additionalMappings)
    {
        _log = log;
        foreach (var service in persistentServices)
        {
            var name = service.GetType().Name;
            if (!_persistentServicesTypeMapping.TryAdd(name, service.StateType()))
            {
                throw new ArgumentException($"Two persistent services are named {name}.", nameof(persistentServices));
            }
        }
        foreach (var (key, type) in additionalMappings)
        {
            if (!_persistentServicesTypeMapping.TryAdd(key, type))
            {
                throw new ArgumentException($"The entry {key} is mapped twice.", nameof(additionalMappings));
            }
        }
    }

    public override bool CanWrite => false;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        JObject root;
        var dateParsing = reader.DateParseHandling;
        // Entries go back to text and are read again: texts that look like dates must stay texts on the way.
        reader.DateParseHandling = DateParseHandling.None;
        try
        {
            root = JObject.Load(reader);
        }
        finally
        {
            reader.DateParseHandling = dateParsing;
        }

        var data = new GameStateData();
        foreach (var entry in root.Properties())
        {
            var key = entry.Name;
            if (entry.Value.Type == JTokenType.Undefined)
            {
                _log.Warning("Parsed value for state " + key + " is null");
                continue;
            }
            if (!_persistentServicesTypeMapping.TryGetValue(key, out var type))
            {
                _log.Warning("No matching type for " + key + " found, probably bad setup");
                // Kept as read, so that the next save writes back what a newer version stored there.
                data[key] = entry.Value;
                continue;
            }
            data[key] = Deserialize(TextOf(entry.Value), type);
        }
        return data;
    }

    public override bool CanConvert(Type objectType) => objectType == typeof(GameStateData);

    private static string TextOf(JToken value) => value.Type switch
    {
        JTokenType.Null => string.Empty,
        JTokenType.String => (string)value!,
        _ => value.ToString(Formatting.None),
    };

    // The global defaults alone: the big-number converter and the trace writer, no error handler.
    private static object? Deserialize(string text, Type type)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        return JsonSerializer.CreateDefault().Deserialize(reader, type);
    }
}
