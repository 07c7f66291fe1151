/*
 * Reads a two-number JSON array as a Vector2 and writes it back the same way, so [1.5, 2] becomes
 * X 1.5 and Y 2; any other shape throws.
 */
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Driftholm.Scenes.Layout;

/// <summary>Points are written as [x, y].</summary>
public sealed class Vector2Converter : JsonConverter<Vector2>
{
    public override Vector2 ReadJson(JsonReader reader, Type objectType, Vector2 existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        // The whole value is loaded first, so the error can quote it and its path.
        var token = JToken.Load(reader);
        // Integers are accepted too, because JSON parses 2 as an integer and not as a float.
        if (token is JArray { Count: 2 } pair && pair[0].Type is JTokenType.Float or JTokenType.Integer && pair[1].Type is JTokenType.Float or JTokenType.Integer)
        {
            return new Vector2(pair[0].Value<float>(), pair[1].Value<float>());
        }
        throw new JsonSerializationException($"A point must be [x, y], not {token.ToString(Formatting.None)} (at {token.Path}).");
    }

    public override void WriteJson(JsonWriter writer, Vector2 value, JsonSerializer serializer)
    {
        writer.WriteStartArray();
        writer.WriteValue(value.X);
        writer.WriteValue(value.Y);
        writer.WriteEndArray();
    }
}
