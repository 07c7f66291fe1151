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

/// <summary>What the host machine gives the game: content, storage, clock, SDK stand-ins. The desktop and tests fill it.</summary>
public sealed class GamePlatform
{
    public GamePlatform(Runtime runtime, IResourceStore resources, PersistentDataFolder dataFolder, IFileSystem fileSystem, Clock clock, ApplicationInfo applicationInfo, ArtLibrary? art = null)
    {
        Runtime = runtime;
        Art = art ?? new ArtLibrary();
        Resources = resources;
        DataFolder = dataFolder;
        FileSystem = fileSystem;
        Clock = clock;
        ApplicationInfo = applicationInfo;
        Preferences = new KeyValueStore(fileSystem, dataFolder.GetFilePath(KeyValueStore.FileName), runtime.Log);
        CloudServices = new RecordingCloudServices(runtime);
        SceneLoader = new SceneLoader(runtime);
        StartupFailure = new StartupFailure(runtime);
        WebPages = new WebPageLauncher(runtime.Log);
        LogFilePath = dataFolder.GetFilePath(LogFileName);
    }

    public const string LogFileName = "driftholm.log";

    /// <summary>The log file the player is pointed to; null when the host could not open one (the log then goes to standard error only).</summary>
    public string? LogFilePath { get; set; }

    public Runtime Runtime { get; }

    /// <summary>Pictures painted in code; the window packs them into its atlas.</summary>
    public ArtLibrary Art { get; }

    /// <summary>The town's pictures, painted into <see cref="Art"/> the first time they are needed.</summary>
    public TownArt TownArt => _townArt ??= TownArt.Register(Art);

    private TownArt? _townArt;
    private Task<AudioLibrary>? _audioLibrary;

    /// <summary>Synthesizes the game's sounds on a worker thread while the window opens.</summary>
    public void PrepareInBackground() => _audioLibrary ??= Task.Run(() => Sounds.CreateLibrary(Runtime.Log));

    /// <summary>The synthesized sounds: from the worker when it was started, else made now.</summary>
    public AudioLibrary TakeAudioLibrary() => _audioLibrary is null ? Sounds.CreateLibrary(Runtime.Log) : _audioLibrary.GetAwaiter().GetResult();

    public IResourceStore Resources { get; }

    public PersistentDataFolder DataFolder { get; }

    public IFileSystem FileSystem { get; }

    public Clock Clock { get; }

    public ApplicationInfo ApplicationInfo { get; }

    public KeyValueStore Preferences { get; }

    public ICloudServices CloudServices { get; set; }

    public ITranslationLoader? TranslationLoader { get; set; }

    /// <summary>The window's audio device, attached to the runtime; a silent one when none is given.</summary>
    public AudioDevice? Audio { get; set; }

    /// <summary>The window's input and interface; headless ones (a scripted mouse) when none are given.</summary>
    public InputState? Input { get; set; }

    public UserInterface? UserInterface { get; set; }

    public PhysicsWorld? Physics { get; private set; }

    /// <summary>Taps on the town; the gameplay scene gives it its camera.</summary>
    public WorldTapDispatcher? Taps { get; private set; }

    /// <summary>The scripted mouse behind the headless input, for tests.</summary>
    public ScriptedInputSource? ScriptedInput { get; private set; }

    public SceneLoader SceneLoader { get; }

    /// <summary>The desktop shows no system notifications: the centre records what the game schedules.</summary>
    public RecordingNotificationCentre Notifications { get; } = new();

    public StartupFailure StartupFailure { get; }

    /// <summary>Opens web pages in the system browser; tests give it a recording starter.</summary>
    public WebPageLauncher WebPages { get; set; }

    /// <summary>Platform values every context can receive; they are not services of the game, so no list sees them.</summary>
    public void BindInto(DiContainer container)
    {
        if (Audio is null)
        {
            Audio = new SilentAudioDevice();
            Audio.Attach(Runtime);
        }
        container.BindInstance(Audio);
        if (Input is null)
        {
            ScriptedInput = new ScriptedInputSource();
            Input = new InputState(Runtime, ScriptedInput);
        }
        UserInterface ??= new UserInterface(Runtime, Input, new RenderPipeline(Runtime, new HeadlessRenderer(art: Art)));
        container.BindInstance(Input);
        container.BindInstance(UserInterface);
        container.BindInstance(UserInterface.EventSystem);
        container.BindInstance(UserInterface.Screen);
        if (Physics is null)
        {
            // After the interface, so a tap on a panel is the interface's before the town sees it.
            Physics = new PhysicsWorld(Runtime, new PhysicsLayers(CustomerEntity.ExitPointLayer, CustomerEntity.RandomWaypointLayer, CustomerEntity.CustomerLayer));
            Taps = new WorldTapDispatcher(Runtime, Input) { IsPointerOverUi = UserInterface.EventSystem.IsPointerOverGameObject };
        }
        container.BindInstance(Physics);
        container.BindInstance(Taps!);
        container.BindInstance(Art);
        container.BindInstance(Clock);
        container.BindInstance(ApplicationInfo);
        container.BindInstance(FileSystem);
        container.BindInstance(Preferences);
        container.BindInstance(Resources);
        container.BindInstance(CloudServices);
        container.BindInstance(SceneLoader);
        container.BindInstance(StartupFailure);
        container.BindInstance(new GamePlatformPaths(DataFolder.FullPath, LogFilePath));
        container.BindInstance(TranslationLoader ?? new TranslationLoader());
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
