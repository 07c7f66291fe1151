using Core.Localization;
using Core.Managers;
using Driftholm.Platform;
using Core.Managers.Audio.Library;
using Driftholm.Art;
using Driftholm.Platform.Devices;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.UI;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Notifications;
using Driftholm.Platform.Physics;
using OrvaneFramework.Managers.Gameplay;
using OrvaneFramework.Managers;
using Driftholm.Platform.Resources;
using Driftholm.Platform.Scenes;
using Driftholm.Platform.Sdk;
using Driftholm.Platform.Storage;

namespace Driftholm.Scenes;

/// <summary>What the host machine gives the game: its devices, content, storage, clock, SDK stand-ins; chosen whole when it is made.</summary>
public sealed class GameHost
{
    public GameHost(Runtime runtime, HostDevices devices, GameAssets assets, IResourceStore resources, PersistentDataFolder dataFolder, IFileSystem fileSystem, Clock clock, ApplicationInfo applicationInfo,
        ICloudServices? cloudServices = null, WebPageLauncher? webPages = null)
    {
        Runtime = runtime;
        Devices = devices;
        Assets = assets;
        Resources = resources;
        DataFolder = dataFolder;
        FileSystem = fileSystem;
        Clock = clock;
        ApplicationInfo = applicationInfo;
        Preferences = new KeyValueStore(fileSystem, dataFolder.GetFilePath(KeyValueStore.FileName), runtime.Log);
        CloudServices = cloudServices ?? new RecordingCloudServices(runtime);
        SceneLoader = new SceneLoader(runtime);
        StartupFailure = new StartupFailure(runtime);
        WebPages = webPages ?? new WebPageLauncher(runtime.Log);
        LogFilePath = dataFolder.GetFilePath(LogFileName);
        Physics = new PhysicsWorld(runtime, new PhysicsLayers(CustomerEntity.ExitPointLayer, CustomerEntity.RandomWaypointLayer, CustomerEntity.CustomerLayer));
        // After the interface, so a tap on a panel is the interface's before the town sees it.
        Taps = new WorldTapDispatcher(runtime, devices.Input) { IsPointerOverUi = devices.UserInterface.EventSystem.IsPointerOverGameObject };
    }

    /// <summary>The game without a window: silent audio, a scripted mouse, a renderer that only records; the one host tests and benchmarks boot.</summary>
    public static GameHost Headless(Runtime runtime, IResourceStore resources, PersistentDataFolder dataFolder, IFileSystem fileSystem, Clock clock, ApplicationInfo applicationInfo,
        ScriptedInputSource? input = null, Func<ArtLibrary, HeadlessRenderer>? renderer = null, ICloudServices? cloudServices = null, WebPageLauncher? webPages = null)
    {
        var assets = new GameAssets(runtime.Log);
        var devices = HostDevices.Headless(runtime, assets.Art, input, renderer?.Invoke(assets.Art));
        return new GameHost(runtime, devices, assets, resources, dataFolder, fileSystem, clock, applicationInfo, cloudServices, webPages);
    }

    public const string LogFileName = "driftholm.log";

    /// <summary>The log file the player is pointed to; null when the host could not open one (the log then goes to standard error only).</summary>
    public string? LogFilePath { get; init; }

    public Runtime Runtime { get; }

    public HostDevices Devices { get; }

    public GameAssets Assets { get; }

    /// <summary>Pictures painted in code; the window packs them into its atlas.</summary>
    public ArtLibrary Art => Assets.Art;

    /// <summary>The town's pictures, painted into <see cref="Art"/> the first time they are needed.</summary>
    public TownArt TownArt => Assets.TownArt;

    public IResourceStore Resources { get; }

    public PersistentDataFolder DataFolder { get; }

    public IFileSystem FileSystem { get; }

    public Clock Clock { get; }

    public ApplicationInfo ApplicationInfo { get; }

    public KeyValueStore Preferences { get; }

    public ICloudServices CloudServices { get; }

    public PhysicsWorld Physics { get; }

    /// <summary>Taps on the town; the gameplay scene gives it its camera.</summary>
    public WorldTapDispatcher Taps { get; }

    /// <summary>The scripted mouse behind headless input, for tests.</summary>
    public ScriptedInputSource? ScriptedInput => Devices.ScriptedInput;

    public SceneLoader SceneLoader { get; }

    /// <summary>The desktop shows no system notifications: the centre records what the game schedules.</summary>
    public RecordingNotificationCentre Notifications { get; } = new();

    public StartupFailure StartupFailure { get; }

    /// <summary>Opens web pages in the system browser; tests give it a recording starter.</summary>
    public WebPageLauncher WebPages { get; }

    /// <summary>Host values every context can receive; they are not services of the game, so no list sees them.</summary>
    public void BindInto(DiContainer container)
    {
        container.BindInstance(Devices.Audio);
        container.BindInstance(Devices.Input);
        container.BindInstance(Devices.UserInterface);
        container.BindInstance(Devices.UserInterface.EventSystem);
        container.BindInstance(Devices.UserInterface.Screen);
        container.BindInstance(Physics);
        container.BindInstance(Taps);
        container.BindInstance(Art);
        container.BindInstance(Clock);
        container.BindInstance(ApplicationInfo);
        container.BindInstance(FileSystem);
        container.BindInstance(Preferences);
        container.BindInstance(Resources);
        container.BindInstance(CloudServices);
        container.BindInstance(SceneLoader);
        container.BindInstance(StartupFailure);
        container.BindInstance(new GameHostPaths(DataFolder.FullPath, LogFilePath));
        container.BindInstance<ITranslationLoader>(new TranslationLoader());
        var texts = new TranslatedTexts();
        container.BindInstance<IRewardTexts>(texts);
        container.BindInstance<IQuestTexts>(texts);
        container.BindInstance<INotificationTexts>(texts);
        container.BindInstance(DataFolder);
        container.BindInstance<INotificationCentre>(Notifications);
        container.BindInstance<IWebPageOpener>(new SystemWebPageOpener(WebPages));
        container.BindInstance<IApplicationQuit>(new RuntimeApplicationQuit(Runtime));
    }
}
