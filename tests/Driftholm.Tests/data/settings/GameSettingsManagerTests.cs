/*
 * Checks the game settings manager against an in-memory file system, a recording translation
 * loader and a captured log, so nothing touches the disk. xUnit builds a new instance of the class
 * for each test case, so the store, the bus and the manager start fresh every time. The tests
 * either seed the store and call Load, or call a Change method, and then compare properties,
 * stored keys, signals and log lines.
 */
using Core.Localization;
using Core.Managers;
using Core.Signals.Settings;
using Driftholm.Platform;
using Driftholm.Platform.Signals;
using Driftholm.Platform.Storage;

namespace Driftholm.Tests.Data.Settings;

public sealed class GameSettingsManagerTests
{
    private const string StorePath = "/data/preferences.json";
    private readonly MemoryFileSystem _files = new();
    private readonly CaptureLogSink _capture = new();
    private readonly RecordingTranslations _translations = new();
    private readonly SignalBus _signalBus = new();
    /// <summary>
    /// The manager holds this same instance, so a key set here is visible to Load without a file
    /// being written first.
    /// </summary>
    private readonly KeyValueStore _store;
    private readonly GameSettingsManager _settings;

    public GameSettingsManagerTests()
    {
        // With the folder in place, a missing file after Save cannot be put down to a missing
        // directory.
        _files.CreateDirectory("/data");
        // The store gets a log without the capture sink, so the exact list of lines in the
        // first-run test holds only what goes through the runtime's log.
        _store = new KeyValueStore(_files, StorePath, new Log());
        _settings = new GameSettingsManager(_signalBus, _store, _translations, new Runtime(new Log(_capture)));
        // The manager is built before these declarations, so its constructor must not need them;
        // the tests subscribe and fire only afterwards.
        _signalBus.DeclareSignal<BackgroundMusicVolumeChangedSignal>();
        _signalBus.DeclareSignal<SoundEffectsVolumeChangedSignal>();
        _signalBus.DeclareSignal<HideUIChangedSignal>();
        _signalBus.DeclareSignal<LanguageChangedSignal>();
    }

    [Fact]
    public async Task A_first_run_uses_the_defaults_and_stores_nothing()
    {
        Assert.Equal((0f, 0f, (Language)0), (_settings.BackgroundMusicVolume, _settings.SoundEffectsVolume, _settings.CurrentLanguage));

        await _settings.Load();

        Assert.Equal((0.5f, 0.5f, Language.En, false), (_settings.BackgroundMusicVolume, _settings.SoundEffectsVolume, _settings.CurrentLanguage, _settings.HideUI));
        Assert.Equal(["Loading game settings", "Using system based language set to En", "Translations loaded for En", "Game settings loaded"], _capture.Messages(LogLevel.Information));
        Assert.Equal([Language.En], _translations.Loaded);
        // Save would write out a key that Load had set, so the missing file shows that the
        // defaults stay out of the store.
        _store.Save();
        Assert.False(_files.FileExists(StorePath));
    }

    /// <summary>
    /// A stored 0 means no choice and falls back to the system language. Rows 1 and 0 both end in
    /// En, so only the log line tells them apart. The undefined 7 is passed on unchanged and prints
    /// as its number.
    /// </summary>
    [Theory]
    [InlineData(2, Language.Pl, "Using user configured language set to Pl")]
    [InlineData(1, Language.En, "Using user configured language set to En")]
    [InlineData(0, Language.En, "Using system based language set to En")]
    [InlineData(7, (Language)7, "Using user configured language set to 7")]
    public async Task The_stored_language_wins_over_the_system_one(int stored, Language expected, string line)
    {
        _store.SetInt(GameSettingsManager.ForceLanguageKey, stored);

        await _settings.Load();

        Assert.Equal(expected, _settings.CurrentLanguage);
        Assert.Equal([expected], _translations.Loaded);
        Assert.Contains(line, _capture.Messages(LogLevel.Information));
    }

    /// <summary>
    /// A stored 0 is a real volume: it must come back as 0 and not be taken for a missing key,
    /// which would give 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.8f)]
    [InlineData(1f, 0f)]
    public async Task Stored_volumes_come_back_zero_included(float music, float effects)
    {
        _store.SetFloat(GameSettingsManager.BackgroundMusicVolumeKey, music);
        _store.SetFloat(GameSettingsManager.SoundEffectsVolumeKey, effects);

        await _settings.Load();

        Assert.Equal((music, effects), (_settings.BackgroundMusicVolume, _settings.SoundEffectsVolume));
    }

    [Fact]
    public void Each_change_is_stored_and_signalled_without_clamping()
    {
        var heard = new List<object>();
        _signalBus.Subscribe<BackgroundMusicVolumeChangedSignal>(s => heard.Add(("music", s.Value)));
        _signalBus.Subscribe<SoundEffectsVolumeChangedSignal>(s => heard.Add(("effects", s.Value)));
        _signalBus.Subscribe<HideUIChangedSignal>(s => heard.Add(("hide", s.Value)));

        _settings.ChangeBackgroundMusicVolume(0.3f);
        // The same value again still raises a signal, so listeners hear 0.3 twice.
        _settings.ChangeBackgroundMusicVolume(0.3f);
        _settings.ChangeSoundEffectsVolume(1.5f);
        _settings.ChangeHideUI(true);

        Assert.Equal([("music", 0.3f), ("music", 0.3f), ("effects", 1.5f), ("hide", true)], heard);
        Assert.Equal((0.3f, 1.5f, true), (_settings.BackgroundMusicVolume, _settings.SoundEffectsVolume, _settings.HideUI));
        Assert.Equal((0.3f, 1.5f), (_store.GetFloat(GameSettingsManager.BackgroundMusicVolumeKey), _store.GetFloat(GameSettingsManager.SoundEffectsVolumeKey)));
        // Hiding the UI reaches the property and the listeners but leaves no key in the store.
        Assert.False(_store.HasKey(GameSettingsManager.HideUIKey));
    }

    /// <summary>
    /// Choosing 0 stores 0, yet the texts loaded and the current language are the resolved En,
    /// while the log names the value as chosen.
    /// </summary>
    [Theory]
    [InlineData((Language)0, Language.En, "Language changed to 0")]
    [InlineData(Language.Pl, Language.Pl, "Language changed to Pl")]
    public async Task A_change_of_language_stores_it_reloads_the_texts_and_signals(Language chosen, Language loaded, string line)
    {
        var signals = 0;
        _signalBus.Subscribe<LanguageChangedSignal>(() => signals++);

        await _settings.ChangeLanguage(chosen);

        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal((int)chosen, _store.GetInt(GameSettingsManager.ForceLanguageKey, -1));
        Assert.Equal([loaded], _translations.Loaded);
        Assert.Equal((loaded, 1), (_settings.CurrentLanguage, signals));
        Assert.Equal(line, _capture.Messages(LogLevel.Information).Last());
    }
}
