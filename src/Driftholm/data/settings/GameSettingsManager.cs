/*
 * Holds the volumes, the language and the hide-interface switch as properties that outside code
 * can read but changes only through the methods here. Load fills them one step at a time,
 * translations first; until it has run, both volumes read 0 and not the default. Each change
 * method updates its state before it fires its signal, so a listener that reads the property back
 * finds the new value.
 */
using System.Globalization;
using Core.Localization;
using Core.Signals.Settings;
using Driftholm.Platform;
using Driftholm.Platform.Signals;
using Driftholm.Platform.Storage;

namespace Core.Managers;

/// <summary>The player's settings: volumes and language in the key-value store, the hide-interface switch in memory.</summary>
public class GameSettingsManager
{
    public const string BackgroundMusicVolumeKey = "BackgroundMusicVolume";
    public const string SoundEffectsVolumeKey = "SoundEffectsVolume";
    public const string ForceLanguageKey = "CurrentLanguage";
    public const string HideUIKey = "HideUI";

    /// <summary>
    /// The fallback handed to the store for both volumes, so a player who never moved a slider
    /// starts at half.
    /// </summary>
    private const float DefaultVolume = 0.5f;

    private readonly SignalBus _signalBus;
    private readonly KeyValueStore _store;
    private readonly ITranslationLoader _translations;
    private readonly Log _log;

    public GameSettingsManager(SignalBus signalBus, KeyValueStore store, ITranslationLoader translations, Runtime runtime)
    {
        _signalBus = signalBus;
        _store = store;
        _translations = translations;
        _log = runtime.Log;
    }

    public float BackgroundMusicVolume { get; private set; }

    public float SoundEffectsVolume { get; private set; }

    public Language CurrentLanguage { get; private set; }

    public bool HideUI { get; private set; }

    public async Task Load()
    {
        _log.Info("Loading game settings");
        await LoadTranslations();
        await LoadSoundSettings();
        await LoadMiscSettings();
        _log.Info("Game settings loaded");
    }

    public void ChangeBackgroundMusicVolume(float value)
    {
        // The value is stored and announced as given; keeping it in range is up to the caller.
        _store.SetFloat(BackgroundMusicVolumeKey, value);
        BackgroundMusicVolume = value;
        _signalBus.Fire(new BackgroundMusicVolumeChangedSignal(value));
    }

    public void ChangeSoundEffectsVolume(float value)
    {
        _store.SetFloat(SoundEffectsVolumeKey, value);
        SoundEffectsVolume = value;
        _signalBus.Fire(new SoundEffectsVolumeChangedSignal(value));
    }

    public void ChangeHideUI(bool value)
    {
        // Nothing is written to the store, so a new manager starts with the interface shown.
        HideUI = value;
        _signalBus.Fire(new HideUIChangedSignal(value));
    }

    public async Task ChangeLanguage(Language lang)
    {
        // The choice must be stored first: LoadTranslations takes no language but asks
        // GetLanguage, which reads this key. In the other order the previous language would be
        // loaded again.
        _store.SetInt(ForceLanguageKey, (int)lang);
        await LoadTranslations();
        // Waits for the load to finish, so listeners that redraw their text find the new table. If
        // the load throws, no signal goes out although the choice is already stored.
        _signalBus.Fire(new LanguageChangedSignal());
        _log.Info(Format("Language changed to {0}", lang));
    }

    public async Task LoadTranslations()
    {
        CurrentLanguage = GetLanguage();
        await _translations.Load(CurrentLanguage);
        _log.Info(Format("Translations loaded for {0}", CurrentLanguage));
    }

    public Language GetLanguage()
    {
        var stored = (Language)_store.GetInt(ForceLanguageKey, 0);
        // Zero means that no language was chosen: it is the fallback for a missing key, and a
        // stored 0 is treated the same.
        if (stored == 0) return GetLanguageBasedOnSystem();
        _log.Info(Format("Using user configured language set to {0}", stored));
        return stored;
    }

    /// <summary>Every system language maps to English; the choice is not stored.</summary>
    public Language GetLanguageBasedOnSystem()
    {
        const Language language = Language.En;
        _log.Info(Format("Using system based language set to {0}", language));
        return language;
    }

    public Task LoadSoundSettings()
    {
        // Loading fires no signal, so whoever needs the starting volumes reads the properties
        // after Load.
        BackgroundMusicVolume = _store.GetFloat(BackgroundMusicVolumeKey, DefaultVolume);
        SoundEffectsVolume = _store.GetFloat(SoundEffectsVolumeKey, DefaultVolume);
        return Task.CompletedTask;
    }

    public Task LoadMiscSettings() => Task.CompletedTask;

    private static string Format(string format, object argument) => string.Format(CultureInfo.InvariantCulture, format, argument);
}
