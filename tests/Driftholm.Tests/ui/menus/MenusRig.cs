/*
 * Starts the whole game for menu tests and gives them shortcuts into it. The constructor prepares
 * preferences, web launcher and resources, then steps until the town scene is loaded; after that,
 * tests open scenes with Open, pass time with Run and look up components with Find. Web pages end
 * up in Starter as recorded process starts, so no browser is launched. Disposing the rig disposes
 * the game.
 */
using System.Diagnostics;
using Core.Managers;
using Core.Managers.Audio;
using Driftholm.Platform;
using Driftholm.Platform.Devices;
using Driftholm.Platform.Resources;
using Driftholm.Platform.Signals;
using Driftholm.Tests.Scenes;
using SceneNames = OrvaneFramework.Data.Scenes;

namespace Driftholm.Tests.Ui.Menus;

/// <summary>The real game, headless, with the web opener recorded instead of started, stepped until the town runs.</summary>
internal sealed class MenusRig : IDisposable
{
    internal sealed class RecordingStarter : IProcessStarter
    {
        public List<ProcessStartInfo> Started { get; } = new();

        public void Start(ProcessStartInfo startInfo) => Started.Add(startInfo);
    }

    /// <summary>The shipped content, with the translation rows of some keys left out.</summary>
    private sealed class WithoutTranslations(IResourceStore inner, string[] keys) : IResourceStore
    {
        public async Task<object?> LoadAsync(string path)
        {
            // Only the translations asset is changed; whatever else is loaded is returned as it
            // came.
            var loaded = await inner.LoadAsync(path);
            if (path != "Translations/translations" || loaded is not TextAsset asset) return loaded;
            var text = asset.Text;
            // The row stays but its id changes, so "a" becomes "removed:a" and a lookup of "a"
            // finds nothing. The match is on exact text, including the single space after the
            // colon.
            foreach (var key in keys) text = text.Replace($"\"Ids\": \"{key}\"", $"\"Ids\": \"removed:{key}\"", StringComparison.Ordinal);
            return new TextAsset(asset.Name, text);
        }
    }

    public MenusRig(string[]? withoutTranslations = null, Action<GameHostSettings>? settings = null)
    {
        // The settings callback writes to the preferences while the host is being configured, so
        // the game finds the values when it starts.
        Game = new GameFixture(
            configure: host => settings?.Invoke(new GameHostSettings(host.Preferences)),
            webPages: runtime => new WebPageLauncher(runtime.Log, Starter, "xdg-open"),
            resources: withoutTranslations is null ? null : rt => new WithoutTranslations(new ContentResourceStore(rt, ContentResourceStore.DefaultRoot), withoutTranslations));
        Game.StepUntil(() => Game.SceneLoaded(SceneNames.Gameplay));
    }

    public GameFixture Game { get; }

    /// <summary>
    /// Initialised before the constructor body runs, so the launcher created there already has it.
    /// </summary>
    public RecordingStarter Starter { get; } = new();

    public SignalBus Bus => Game.Project.Resolve<SignalBus>();

    public GameSettingsManager Settings => Game.Project.Resolve<GameSettingsManager>();

    /// <summary>
    /// Evaluated anew on each read, so it includes launches up to that moment, each as file name
    /// and arguments joined by spaces.
    /// </summary>
    public IEnumerable<string> Opened => Starter.Started.Select(s => string.Join(" ", [s.FileName, .. s.ArgumentList]));

    public float Decibels(string parameter)
    {
        Game.Project.Resolve<AudioManager>().audioMixer.GetFloat(parameter, out var value);
        return value;
    }

    /// <summary>
    /// Searches under the scene's first root object only, inactive objects included, so a view can
    /// be found before it is opened. A missing component throws with the scene and type in the
    /// message.
    /// </summary>
    public T Find<T>(string scene) where T : Component =>
        Game.Runtime.Scenes.Find(scene)!.RootObjects[0].GetComponentInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"{scene} has no {typeof(T).Name}.");

    /// <summary>Fires the open signal and steps until its scene has loaded and the load has settled.</summary>
    public void Open<TSignal>(TSignal signal, string scene) where TSignal : class
    {
        Game.Runtime.Run(() => Bus.Fire(signal));
        // A loaded scene alone is not enough: the load manager may still be busy, and a further
        // load requested then could be refused.
        Game.StepUntil(() => Game.SceneLoaded(scene) && !Game.Project.Resolve<SceneLoadManager>().IsLoadingScene);
        Game.Step();
    }

    /// <summary>Steps frames for <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds)
    {
        // Adds a sixtieth of a second per step whatever the time scale is, so 0.5 s is about 30
        // frames even when game time stands still.
        for (var t = 0f; t < seconds; t += 1f / 60f) Game.Step();
    }

    public void Dispose() => Game.Dispose();

    /// <summary>Settings stored before the game starts, as a returning player would have them.</summary>
    internal sealed class GameHostSettings(Driftholm.Platform.Storage.KeyValueStore store)
    {
        /// <summary>
        /// Uses the settings manager's own key, so the value is read back as if the game had saved
        /// it.
        /// </summary>
        public void MusicVolume(float volume) => store.SetFloat(GameSettingsManager.BackgroundMusicVolumeKey, volume);
    }
}
