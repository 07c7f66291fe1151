using Core.Configs;
using Core.Input;
using Driftholm.Art;
using Core.Localization;
using Core.Localization.Definitions;
using Driftholm.Platform;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Resources;
using Driftholm.Scenes.Layout;
using Newtonsoft.Json;
using Core.Managers.GameState.JsonConverters;

namespace Driftholm.Scenes;

/// <summary>
/// Reads every file start-up reads as JSON and works out the injection of the game's types and builds a container, once, on a worker
/// while the window opens. The JSON library's type contracts and generated setters and the reflection behind
/// injection are then ready when the loading frames need them; results are thrown away and nothing is logged, so
/// the real loads still report their own problems.
/// </summary>
public static class StartupWarmUp
{
    public static void Start(string contentRoot)
    {
        // Side by side, each in the order start-up first needs it: the container is built first, the files read a
        // few frames later.
        Begin("Start-up warm-up: container", () =>
        {
            Try(DiContainer.WarmUp);
            Try(() => DiContainer.PrepareInjection(typeof(StartupWarmUp).Assembly.GetTypes()));
        });
        Begin("Start-up warm-up: files", () =>
        {
            // The log's first line would otherwise pay for setting up the console's encoding.
            Try(() => _ = Console.Error);
            Try(() => new InputActions().Dispose());
            Try(() => Sounds.CreateMixer());
            var configs = NumbersSerializer();
            foreach (var (path, type) in Configuration.Files) Read(contentRoot, configs, path, type);
            Read(contentRoot, JsonSerializer.Create(), Translation.FilePath, typeof(Dictionary<string, List<TranslationDefinition?>?>));
            var layout = JsonSerializer.Create(TownLayoutLoader.ReadSettings);
            foreach (var (path, type) in TownLayoutLoader.Files) Read(contentRoot, layout, path, type);
        });
        Begin("Start-up warm-up: save", () =>
        {
            var records = NumbersSerializer();
            foreach (var type in Core.Managers.GameState.GameStateManager.RecordTypes) Try(() => RoundTrip(records, type));
        });
    }

    // As the configuration and the save read them: nulls skipped, big numbers by their converter.
    private static JsonSerializer NumbersSerializer() =>
        JsonSerializer.Create(new JsonSerializerSettings { NullValueHandling = NullValueHandling.Ignore, Converters = { new BigDoubleConverter(new Log()) } });

    private static void Begin(string name, Action warm) => new Thread(() => warm()) { IsBackground = true, Name = name }.Start();

    private static void Read(string contentRoot, JsonSerializer serializer, string path, Type type) => Try(() =>
    {
        if (ContentResourceStore.ReadText(contentRoot, path) is not { } text) return;
        using var reader = new JsonTextReader(new StringReader(text));
        serializer.Deserialize(reader, type);
    });

    private static void RoundTrip(JsonSerializer serializer, Type type)
    {
        var text = new StringWriter();
        serializer.Serialize(text, Activator.CreateInstance(type), type);
        using var reader = new JsonTextReader(new StringReader(text.ToString()));
        serializer.Deserialize(reader, type);
    }

    private static void Try(Action warm)
    {
        try
        {
            warm();
        }
        catch (Exception)
        {
            // Warming is only ever a head start: whatever fails here fails again, and is reported, where it is used.
        }
    }
}
