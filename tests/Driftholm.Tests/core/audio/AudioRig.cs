/*
 * Builds an audio manager that tests can drive without sound hardware. The constructor creates a
 * runtime, an in-memory preference store, a mixer and a five-clip library, then wires them through
 * a container while the manager's object is still inactive. Once the container is built and the
 * stored volumes are loaded, the object is switched on. Tests then step time with Run and read
 * results from the mixer, the log, the manager's spawned sources or the device's noted volumes.
 */
using Core.Localization;
using Core.Managers;
using Core.Managers.Audio;
using Core.Managers.Audio.Library;
using Core.Managers.Pooling;
using Driftholm.Art;
using Driftholm.Platform;
using Driftholm.Platform.Audio;
using Driftholm.Platform.Devices;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Storage;
using Driftholm.Tests.Data.Settings;
using OrvaneFramework.Installers.Global;

namespace Driftholm.Tests.Core.Audio;

/// <summary>A project context with the audio manager over a recording device, the game's mixer and a small library.</summary>
internal sealed class AudioRig
{
    public static readonly AudioClipInfo Calm = new() { TargetGroup = AudioGroup.Background, ClipName = "Calm" };
    public static readonly AudioClipInfo Storm = new() { TargetGroup = AudioGroup.Background, ClipName = "Storm" };
    public static readonly AudioClipInfo Coin = new() { TargetGroup = AudioGroup.Effects, ClipName = "Coin" };
    public static readonly AudioClipInfo Splash = new() { TargetGroup = AudioGroup.Effects, ClipName = "Splash" };
    public static readonly AudioClipInfo Click = new() { TargetGroup = AudioGroup.UI, ClipName = "Click" };

    public AudioRig(AudioMixer? mixer = null)
    {
        // The fixed seed makes the runtime's random choices repeat from run to run. Log and Device
        // are already set here, because property initialisers run before the constructor's body.
        Runtime = new Runtime(new Log(Log), randomSeed: 7);
        Device.Attach(Runtime);
        var files = new MemoryFileSystem();
        files.CreateDirectory("/data");
        Store = new KeyValueStore(files, "/data/preferences.json", Runtime.Log);
        // This one mixer goes both to the manager and to each pooled source, so a volume changed
        // through the manager reaches the voices and shows in Decibels. A test passes its own
        // mixer to start from other settings.
        Mixer = mixer ?? Sounds.CreateMixer();
        Library = new AudioLibrary(Runtime.Log)
        {
            AudioClipEntries =
            {
                new AudioClipEntry { TargetGroup = AudioGroup.Background, AudioClips = { Clip("Calm", 10f), Clip("Storm", 10f) } },
                new AudioClipEntry { TargetGroup = AudioGroup.Effects, AudioClips = { Clip("Coin", 2f), Clip("Splash", 5f) } },
                new AudioClipEntry { TargetGroup = AudioGroup.UI, AudioClips = { Clip("Click", 5f) } },
            },
        };

        // The factory builds a source inactive and fills in its two fields before handing it over,
        // so no component goes live with them unset.
        var template = new Prefab("AudioSource", runtime =>
        {
            var gameObject = new GameObject(runtime, "AudioSource", active: false);
            var source = gameObject.AddComponent<AudioSourceComponent>();
            var pooled = gameObject.AddComponent<PooledAudioSource>();
            pooled.audioSource = source;
            pooled.audioMixer = Mixer;
            return gameObject;
        });
        // As the project context's objects are: built inactive, injected, then switched on.
        var services = new GameObject(Runtime, "ProjectContext", active: false);
        Manager = services.AddComponent(new AudioManager { audioMixer = Mixer, audioSourceTemplate = template, audioLibraryHolder = Library });

        var container = new DiContainer(Runtime);
        container.BindInstance<AudioDevice>(Device);
        SignalInstaller.InstallSignals(container);
        container.BindInstance(Store);
        container.BindInstance<ITranslationLoader>(new RecordingTranslations());
        container.BindSingleAtStart<GameSettingsManager>();
        container.BindSceneInstance(services.AddComponent<ObjectPoolManager>());
        container.BindSceneInstance(Manager);
        container.Build();
        Container = container;
        Settings = container.Resolve<GameSettingsManager>();
        // The stored volumes (0.5 on a first run), as start-up reads them before the first frame.
        Settings.LoadSoundSettings();
        // Switching on comes last: the components must find their injected services and the loaded
        // volumes when they wake.
        services.SetActive(true);
    }

    public CaptureLogSink Log { get; } = new();

    public Runtime Runtime { get; }

    public RecordingAudioDevice Device { get; } = new();

    public AudioMixer Mixer { get; }

    public AudioLibrary Library { get; }

    public GameSettingsManager Settings { get; }

    public KeyValueStore Store { get; }

    public DiContainer Container { get; }

    public AudioManager Manager { get; }

    public IReadOnlyList<PooledAudioSource> Playing => Manager.SpawnedAudioSources;

    public IEnumerable<string> Messages => Log.Entries.Select(e => e.Message);

    public AudioClip ClipOf(AudioClipInfo info) => Library.GetAudioClip(info)!;

    public float Decibels(string parameter)
    {
        // An unknown parameter name fails the test here instead of passing as a plausible level.
        Assert.True(Mixer.GetFloat(parameter, out var value));
        return value;
    }

    /// <summary>Runs frames of 50 ms real time until <paramref name="seconds"/> have passed.</summary>
    public void Run(float seconds)
    {
        const float step = 0.05f;
        // Rounding keeps float error in the division from costing a frame: 1 s gives 20 frames.
        // Times under half a step, such as 0.02 s, run none.
        var frames = (int)MathF.Round(seconds / step);
        for (var i = 0; i < frames; i++) Runtime.Step(step);
    }

    /// <summary>
    /// Silent samples at 100 per second, so the array's size sets the length: 2 s becomes 200
    /// zeros.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, 100, new float[(int)(seconds * 100)]);

    /// <summary>Silent, but notes every volume a playing voice is given.</summary>
    public sealed class RecordingAudioDevice : AudioDevice
    {
        public RecordingAudioDevice()
            : base("Recording")
        {
        }

        /// <summary>What voices were given, once <see cref="Listening"/> is set.</summary>
        public List<string> Volumes { get; } = new();

        /// <summary>
        /// Off until a test sets it, which keeps the volumes given during set-up out of the list.
        /// </summary>
        public bool Listening { get; set; }

        public override bool IsSilent => true;

        protected override void StartVoice(AudioSource source)
        {
        }

        protected override void StopVoice(AudioSource source)
        {
        }

        protected override void SetVoiceVolume(AudioSource source)
        {
            // Three decimals at most hide float noise, so 0.33333 is noted as 0.333 and 0.5 stays
            // 0.5.
            if (Listening) Volumes.Add($"{source.Clip} {source.Volume:0.###}");
        }
    }
}
