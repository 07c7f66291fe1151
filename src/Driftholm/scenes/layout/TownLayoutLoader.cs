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

    /// <summary>The shipped layout with what each machine makes; a missing or malformed file fails with a message that names it.</summary>
    public static async Task<TownLayout> Load(IResourceStore resources)
    {
        var layout = Parse(await Text(resources, TownLayout.ResourcePath));
        layout.Products = Read<Dictionary<string, string>>(await Text(resources, TownLayout.ProductsPath), TownLayout.ProductsPath, "a list of machine products");
        return layout;
    }

    /// <summary>The files <see cref="Load"/> reads, with the type each is read as, and the settings it reads them with.</summary>
    internal static IEnumerable<(string Path, Type Type)> Files => [(TownLayout.ResourcePath, typeof(TownLayout)), (TownLayout.ProductsPath, typeof(Dictionary<string, string>))];

    internal static JsonSerializerSettings ReadSettings => Settings;

    public static TownLayout Parse(string json) => Read<TownLayout>(json, TownLayout.ResourcePath, "a valid town layout");

    private static async Task<string> Text(IResourceStore resources, string path) =>
        (await resources.LoadAsync(path) as TextAsset ?? throw new InvalidDataException(path + " is missing")).Text;

    private static T Read<T>(string json, string path, string what) where T : class
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(json, Settings) ?? throw new InvalidDataException(path + " is empty");
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException(path + " is not " + what + ": " + exception.Message, exception);
        }
    }
}
