using Driftholm.Platform.Resources;
using Newtonsoft.Json;

namespace Driftholm.Scenes.Layout;

public static class TownLayoutLoader
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        Converters = { new Vector2Converter() },
        MissingMemberHandling = MissingMemberHandling.Error,
    };

    /// <summary>The shipped layout; a missing or malformed file fails with a message that names it.</summary>
    public static async Task<TownLayout> Load(IResourceStore resources)
    {
        var asset = await resources.LoadAsync(TownLayout.ResourcePath) as TextAsset
            ?? throw new InvalidDataException(TownLayout.ResourcePath + " is missing");
        return Parse(asset.Text);
    }

    public static TownLayout Parse(string json)
    {
        try
        {
            return JsonConvert.DeserializeObject<TownLayout>(json, Settings) ?? throw new InvalidDataException(TownLayout.ResourcePath + " is empty");
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException(TownLayout.ResourcePath + " is not a valid town layout: " + exception.Message, exception);
        }
    }
}
