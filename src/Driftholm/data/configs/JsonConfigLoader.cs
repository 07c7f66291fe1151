using Utils.Helpers;
using Newtonsoft.Json;
using Driftholm.Platform;
using Driftholm.Platform.Resources;

namespace Core.Configs;

/// <summary>Reads one configuration file from the read-only resources into a typed record.</summary>
public static class JsonConfigLoader
{
    public const string ConfigFolder = "Configs";

    // A JSON null keeps the record's default; everything else comes from the global JSON defaults.
    private static readonly JsonSerializerSettings ReadSettings = new() { NullValueHandling = NullValueHandling.Ignore };

    private static readonly StartupValue<IResourceStore> _resources = new("JsonConfigLoader.Resources", "loading the configuration");
    private static readonly StartupValue<Log> _log = new("JsonConfigLoader.Log", "loading the configuration");

    // Start-up sets both once, before Configuration.Load:
    // JsonConfigLoader.Resources = new ContentResourceStore(runtime, ContentResourceStore.DefaultRoot); JsonConfigLoader.Log = runtime.Log;
    public static IResourceStore Resources { get => _resources.Value; set => _resources.Value = value; }

    public static Log Log { get => _log.Value; set => _log.Value = value; }

    /// <summary>
    /// Starts loading a file, so that the files of a feature load together; hand the load to
    /// <see cref="LoadRequiredConfig{T}"/> to read it, in the feature's order.
    /// </summary>
    public static Task<object?> StartLoading(string fileName, string? subFolder) => Resources.LoadAsync(BuildPath(fileName, subFolder));

    /// <summary>
    /// The file's root as <typeparamref name="T"/>; null when the file is missing (logged) or holds the literal null.
    /// <paramref name="loading"/> is the file's load when <see cref="StartLoading"/> began it.
    /// </summary>
    public static async Task<T?> LoadConfig<T>(string fileName, string? subFolder, Task<object?>? loading = null)
        where T : class
    {
        var path = BuildPath(fileName, subFolder);
        if (JsonConvert.DefaultSettings is null)
        {
            throw new InvalidOperationException("The global JSON defaults are not installed: start-up must call JsonDefaults.Install before loading " + path);
        }

        var resource = await (loading ?? Resources.LoadAsync(path));
        if (resource is not TextAsset asset)
        {
            Log.Error("Unable to load " + path + " as TextAsset");
            return null;
        }

        try
        {
            return JsonConvert.DeserializeObject<T>(asset.Text, ReadSettings);
        }
        catch (JsonException exception)
        {
            throw new ConfigurationException(path + " is not a valid configuration: " + exception.Message, exception);
        }
    }

    /// <summary>
    /// Like <see cref="LoadConfig{T}"/>, but a missing or empty file fails with its path, so start-up stops
    /// with a clear error instead of the game tripping over a null table later.
    /// </summary>
    public static async Task<T> LoadRequiredConfig<T>(string fileName, string? subFolder, Task<object?>? loading = null)
        where T : class
    {
        return await LoadConfig<T>(fileName, subFolder, loading)
            ?? throw new ConfigurationException(BuildPath(fileName, subFolder) + " is missing or empty");
    }

    internal static string BuildPath(string fileName, string? subFolder)
    {
        return string.IsNullOrEmpty(subFolder)
            ? ConfigFolder + "/" + fileName
            : ConfigFolder + "/" + subFolder + "/" + fileName;
    }
}
