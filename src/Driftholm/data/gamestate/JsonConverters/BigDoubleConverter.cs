using System.Globalization;
using Core.Numbers;
using Newtonsoft.Json;
using Driftholm.Platform;

namespace Core.Managers.GameState.JsonConverters;

/// <summary>
/// Writes big numbers as their text form in a JSON string; reads a JSON string or number. Reading never fails:
/// what cannot be read becomes zero with a warning, so one bad amount cannot cost a whole save.
/// </summary>
public sealed class BigDoubleConverter : JsonConverter
{
    private readonly Log _log;

    public BigDoubleConverter(Log log)
    {
        _log = log;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is BigDouble number) writer.WriteValue(number.ToString());
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType is JsonToken.StartObject or JsonToken.StartArray or JsonToken.StartConstructor)
        {
            var path = reader.Path;
            reader.Skip();
            _log.Warning("Unable to parse json object at path " + path + " as BigDouble");
            return BigDouble.Zero;
        }

        var text = Convert.ToString(reader.Value, CultureInfo.InvariantCulture) ?? string.Empty;

        // Older saves and hand-written files may carry a decimal comma.
        if (BigDouble.TryParse(text.Replace(',', '.'), out var parsed)) return parsed;
        _log.Warning(string.Format(CultureInfo.InvariantCulture, "Unable to parse json object {0} as BigDouble", text));
        return BigDouble.Zero;
    }

    public override bool CanConvert(Type objectType) => objectType == typeof(BigDouble);
}
