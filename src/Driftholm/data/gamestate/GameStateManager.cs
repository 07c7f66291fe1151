using System.Globalization;
using System.Text;
using Core.Managers.GameState.JsonConverters;
using Core.Managers.GameState.Migrations;
using Core.Signals;
using Core.Signals.Lifecycle;
using Driftholm.Platform;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Signals;
using Driftholm.Platform.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Utils.Performance;

namespace Core.Managers.GameState;

/// <summary>
/// Keeps the player's progress in "state.bin": reads and applies it at start-up, or creates and writes a new state,
/// and writes the whole state each time the application loses focus once the game has loaded, and after every
/// 30 seconds of play.
/// The file itself is kept safe by <see cref="GameStateFile"/>: no progress is ever destroyed.
/// </summary>
public class GameStateManager : IInitializable, IDisposable
{
    public const string SaveFileName = "state.bin";
    public const string CorruptSuffix = GameStateFile.CorruptSuffix;

    /// <summary>Seconds of play between two saves while the game runs, so a crash or a kill loses little.</summary>
    public const float PlaySaveInterval = 30f;

    public static readonly string GameStateInfoKey = "GameStateInfo";
    public static readonly Type GameStateInfoType = typeof(GameStateInfo);

    /// <summary>
    /// The record type of every persistent service, and the header's: start-up reads them once ahead, on a worker,
    /// so that even a fast start's first load does not pay for the JSON library's first look at them.
    /// </summary>
    public static readonly Type[] RecordTypes =
    [
        typeof(global::FishingTicketsManager.SaveState),
        typeof(global::FishermanStateManager.SaveState),
        typeof(global::LevelStateManager.SaveState),
        typeof(OrvaneFramework.Managers.FeatureManager.SaveState),
        typeof(global::GlobalUpgradesManager.SaveState),
        typeof(OrvaneFramework.Managers.Gameplay.PermanentBonus.PermanentBonusManager.SaveState),
        typeof(global::QuestsManager.SaveState),
        typeof(OrvaneFramework.Managers.Gameplay.Storage.StorageManager.SaveState),
        typeof(PlaytimeManager.SaveState),
        GameStateInfoType,
    ];

    private static string? _saveFilePath;

    private readonly Dictionary<string, IPersistentService> _persistentServices = new(StringComparer.Ordinal);
    private readonly ApplicationEventsManager _applicationEventsManager;
    private readonly MigrationManager _migrationManager;
    private readonly PlaytimeManager _playtimeManager;
    private readonly SignalBus _signalBus;
    private readonly JsonConverter[] _stateDataConverters;
    private readonly Log _log;
    private readonly Clock _clock;
    private readonly ApplicationInfo _applicationInfo;
    private readonly GameStateFile _file;
    private readonly GameClockManager _gameClockManager;
    private readonly Action<long> _playTick;
    private GameStateData? _gameStateData;
    private GameStateInfo? _gameStateInfo;
    private CloudGameStateInfo? _cloudGameStateInfo;
    private bool _listeningForBackgrounding;
    private float _playSinceSave;

    public GameStateManager(
        IPersistentService[] persistentServices,
        ApplicationEventsManager applicationEventsManager,
        MigrationManager migrationManager,
        PlaytimeManager playtimeManager,
        SignalBus signalBus,
        Runtime runtime,
        Clock clock,
        ApplicationInfo applicationInfo,
        IFileSystem fileSystem,
        GameClockManager gameClockManager)
    {
        foreach (var service in persistentServices)
        {
            var name = service.GetType().Name;
            if (!_persistentServices.TryAdd(name, service))
            {
                throw new ArgumentException($"Two persistent services are named {name}.", nameof(persistentServices));
            }
        }
        _applicationEventsManager = applicationEventsManager;
        _migrationManager = migrationManager;
        _playtimeManager = playtimeManager;
        _signalBus = signalBus;
        _log = runtime.Log;
        _clock = clock;
        _applicationInfo = applicationInfo;
        _file = new GameStateFile(fileSystem, clock, _log, () => SaveFilePath);
        _gameClockManager = gameClockManager;
        _playTick = OnPlayTick;
        _stateDataConverters = [new GameStateDataConverter(_log, persistentServices, (GameStateInfoKey, GameStateInfoType))];
    }

    /// <summary>The save file: the persistent data folder + "/state.bin". Set once at start-up by <see cref="UseDataFolder"/>.</summary>
    public static string SaveFilePath =>
        _saveFilePath ?? throw new InvalidOperationException("The save file's folder is set at start-up: call GameStateManager.UseDataFolder first.");

    public static string BackupFilePath => AtomicFile.BackupPathOf(SaveFilePath);

    public bool GameStateExists => _gameStateInfo is not null;

    public bool CloudSaveInfoReady => _cloudGameStateInfo is not null;

    public TimeSpan CloudSavePlayTime => _cloudGameStateInfo?.PlayTime ?? TimeSpan.Zero;

    public DateTime CloudSaveSyncDate => _cloudGameStateInfo?.SyncDate ?? DateTime.MinValue;

    public bool CloudSaveSyncState => _gameStateInfo!.LastCloudSyncState;

    /// <summary>What went wrong with the save file at load, for the player; null when it read (or there was none).</summary>
    public SaveReadProblem? ReadProblem => _file.ReadProblem;

    /// <summary>The last attempt to write the state failed (or was refused); the next success clears it.</summary>
    public bool SavingFails => _file.WritingFails;

    /// <summary>Raised when <see cref="SavingFails"/> changes.</summary>
    public event Action? SavingFailsChanged
    {
        add => _file.WritingFailsChanged += value;
        remove => _file.WritingFailsChanged -= value;
    }

    public static void UseDataFolder(string dataFolder) => _saveFilePath = Path.Combine(dataFolder, SaveFileName);

    public void Initialize()
    {
        _signalBus.Subscribe<GameLoadedSignal>(OnGameLoaded);
        _signalBus.Subscribe<SaveGameSignal>(OnSaveGame);
        WarmUpSerializer();
    }

    /// <summary>
    /// Writes and reads the services' records once on a worker while the loading screen shows, so the JSON library's
    /// first use (its generated code and type contracts) is not paid by the first save or load on the main loop.
    /// </summary>
    private void WarmUpSerializer()
    {
        var data = new GameStateData();
        foreach (var (name, service) in _persistentServices)
        {
            try
            {
                data.Add(name, service.Persist());
            }
            catch (Exception)
            {
                // Not set up yet: that record is simply not warmed.
            }
        }
        data.Add(GameStateInfoKey, new GameStateInfo());
        _ = Task.Run(() =>
        {
            try
            {
                Deserialize(Serialize(data), quiet: true);
            }
            catch (Exception)
            {
                // Only a warm-up: the real save and load report their own errors.
            }
        });
    }

    public void Dispose()
    {
        _applicationEventsManager.OnBackgroundingEvent -= OnBackgrounding;
        _gameClockManager.OnUpdate -= _playTick;
        _listeningForBackgrounding = false;
        _signalBus.TryUnsubscribe<GameLoadedSignal>(OnGameLoaded);
        _signalBus.TryUnsubscribe<SaveGameSignal>(OnSaveGame);
    }

    /// <summary>Reads and applies the saved state, or creates and writes a new one; true when a state is in place (always).</summary>
    public bool LoadState()
    {
        LoadStateInternal();
        if (_gameStateInfo is not null) ApplyStateInternal();
        else InitializeStateInternal();
        // The state is in place now. Saving starts here as well as on GameLoadedSignal: a listener of that signal
        // that throws ahead of us would end the fire before it reaches us, and the session would never be saved.
        ListenForBackgrounding();
        return _gameStateInfo is not null;
    }

    public void SaveState(bool persistToDiskImmediately)
    {
        SaveStateInternal();
        if (persistToDiskImmediately) PersistDataInternal();
    }

    /// <summary>Replaces the save file by <paramref name="saveStateBytes"/>; the running game keeps its state.</summary>
    public void OverrideLocalSaveState(byte[] saveStateBytes)
    {
        try
        {
            var elapsed = PerformanceCounter.Measure(() =>
            {
                // Replacing the file is asked for: saves may go over it again.
                _file.Write(saveStateBytes, deliberate: true);
                _log.Info("Game state data saved to file");
            });
            _log.Info(Format("Game state overriden in {0}ms", elapsed.TotalMilliseconds));
        }
        catch (Exception exception)
        {
            _log.Exception(exception);
        }
    }

    public byte[] GetSaveStateBytes() => _file.ReadBytes();

    /// <summary>Forgets the state and deletes the save file and its backup; saves are refused until a new state is created.</summary>
    public void RemoveSaveState()
    {
        _gameStateData = null;
        _gameStateInfo = null;
        _file.Delete();
    }

    public void CompareCloudSaveWithLocal(byte[] cloudDataBytes, Action<bool>? finishedCallback)
    {
        try
        {
            var cloudData = Deserialize(Encoding.UTF8.GetString(cloudDataBytes));
            if (cloudData is null)
            {
                _log.Warning("Cloud data was not deserialized correctly");
                finishedCallback?.Invoke(false);
                return;
            }
            if (!cloudData.TryFindPlaytimeAndHeartbeat(out var cloudPlaytime, out var cloudHeartbeat))
            {
                _log.Warning("Cloud data does not contain playtime data, probably malformed");
                finishedCallback?.Invoke(false);
                return;
            }
            UpdateCloudSyncInfo(cloudPlaytime, cloudHeartbeat);
            // At the precision the play time is kept in: a float would make a copy of this very save count as shorter.
            var local = TimeSpan.FromSeconds(_playtimeManager.PlayTimeSeconds);
            _log.Info(Format("Cloud save age: {0:g}", cloudPlaytime));
            _log.Info(Format("Local save age: {0:g}", local));
            if (cloudPlaytime.Ticks < local.Ticks)
            {
                finishedCallback?.Invoke(false);
                return;
            }
            _log.Info("Showing cloud save conflict window");
        }
        catch (Exception exception)
        {
            _log.Exception(exception);
            finishedCallback?.Invoke(false);
        }
    }

    public void UpdateCloudSyncInfo(TimeSpan playtime, DateTime syncDate)
    {
        _cloudGameStateInfo ??= new CloudGameStateInfo();
        _cloudGameStateInfo.PlayTime = playtime;
        _cloudGameStateInfo.SyncDate = syncDate;
    }

    public void UpdateCloudSyncInfo(TimeSpan playtime) => UpdateCloudSyncInfo(playtime, _clock.UtcNow);

    public void UpdateCloudSyncState(bool status)
    {
        if (_gameStateInfo is not null) _gameStateInfo.LastCloudSyncState = status;
    }

    public void RemoveCloudSyncInfo() => _cloudGameStateInfo = null;

    private void OnGameLoaded(GameLoadedSignal signal) => ListenForBackgrounding();

    private void OnSaveGame(SaveGameSignal signal) => SaveState(signal.Persist);

    private void ListenForBackgrounding()
    {
        if (_listeningForBackgrounding) return;
        _listeningForBackgrounding = true;
        _applicationEventsManager.OnBackgroundingEvent += OnBackgrounding;
        _gameClockManager.OnUpdate += _playTick;
    }

    // Nothing on a desktop backgrounds the game before a crash, a kill or a power cut: saving every half minute
    // of play bounds what such an end can cost. Same path as a loss of focus, on the main loop.
    private void OnPlayTick(long timestamp)
    {
        _playSinceSave += _gameClockManager.Runtime.Time.DeltaTime;
        if (_playSinceSave < PlaySaveInterval) return;
        _log.Info("Game is running, saving data");
        SaveStateInternal();
        PersistDataInternal();
        _log.Info("Game data saved");
    }

    private void OnBackgrounding()
    {
        _log.Info("Game is minimizing, saving data");
        SaveStateInternal();
        PersistDataInternal();
        _log.Info("Game data saved");
    }

    private void LoadStateInternal()
    {
        _log.Info("Looking for game state");
        _file.Load(ReadSaveFile);
        if (_gameStateInfo is null || _gameStateInfo.CurrentGameVersion >= _migrationManager.CurrentGameVersion) return;

        var fromVersion = _gameStateInfo.CurrentGameVersion;
        var elapsed = PerformanceCounter.Measure(() => _migrationManager.Migrate(_gameStateData!, fromVersion));
        _log.Info(Format("Game state was migrated from V{0} to V{1} in {2}ms", fromVersion, _migrationManager.CurrentGameVersion, elapsed.TotalMilliseconds));
    }

    /// <summary>Reads one save file; on success the document and its header are in place.</summary>
    private SaveFileReadOutcome ReadSaveFile(string path)
    {
        _log.Info("Looking for save state in path:" + path);
        try
        {
            if (!_file.Exists(path))
            {
                _log.Info("Game state file not found");
                return SaveFileReadOutcome.Missing;
            }
            _log.Info("Game state file found");
            GameStateData? document = null;
            var elapsed = PerformanceCounter.Measure(() => document = Deserialize(_file.ReadText(path)));
            _log.Info(Format("Game state loaded in {0}ms", elapsed.TotalMilliseconds));
            if (document is null)
            {
                _log.Warning("Game state was not deserialized correctly");
                if (_applicationInfo.IsDevelopmentBuild) _log.Warning("File dump: " + _file.ReadText(path));
                return SaveFileReadOutcome.Unreadable;
            }
            if (!document.TryGetValue(GameStateInfoKey, out var header))
            {
                _log.Info("Game state info not found in save file");
                return SaveFileReadOutcome.Unreadable;
            }
            if (header is not GameStateInfo info)
            {
                _log.Info("Game state info was not deserialized correctly");
                return SaveFileReadOutcome.Unreadable;
            }
            _gameStateData = document;
            _gameStateInfo = info;
            return SaveFileReadOutcome.Loaded;
        }
        catch (Exception exception)
        {
            _log.Exception(exception);
            return SaveFileReadOutcome.Failed;
        }
    }

    private void ApplyStateInternal()
    {
        if (_gameStateInfo is null)
        {
            _log.Info("Game state does not exists, cannot apply");
            return;
        }
        _log.Info("Applying state to the game");
        var elapsed = PerformanceCounter.Measure(() =>
        {
            if (_gameStateData is null)
            {
                _log.Warning("No save data available in game state");
                return;
            }
            foreach (var (key, value) in _gameStateData)
            {
                if (!_persistentServices.TryGetValue(key, out var service)) continue;
                try
                {
                    service.Restore(value);
                }
                catch (Exception exception)
                {
                    _log.Error(Format("Error occurred when applying save data {0}", exception));
                }
            }
        });
        _log.Info(Format("Game state applied in {0}ms", elapsed.TotalMilliseconds));
    }

    private void InitializeStateInternal()
    {
        _log.Info("Initializing new game state");
        var now = _clock.UtcNow;
        _gameStateInfo = new GameStateInfo
        {
            InstallationDate = now,
            PlayThroughId = Guid.NewGuid(),
            Timestamp = now,
            Version = _applicationInfo.Version,
            CurrentGameVersion = _migrationManager.CurrentGameVersion,
            LastCloudSyncDate = now,
            LastCloudSyncState = false,
        };
        SaveStateInternal();
        PersistDataInternal();
    }

    private void SaveStateInternal()
    {
        if (_gameStateInfo is not { } header)
        {
            _log.Info("Game state does not exists, cannot save");
            return;
        }
        _log.Info("Saving game state");
        var elapsed = PerformanceCounter.Measure(() =>
        {
            header.Timestamp = _clock.UtcNow;
            header.Version = _applicationInfo.Version;
            header.CurrentGameVersion = _migrationManager.CurrentGameVersion;
            var data = new GameStateData();
            foreach (var (name, service) in _persistentServices) data.Add(name, service.Persist());
            // Entries of services this build does not know (a newer version wrote them) go back as they were read.
            if (_gameStateData is not null)
            {
                foreach (var (key, value) in _gameStateData)
                {
                    if (value is JToken && !data.ContainsKey(key) && key != GameStateInfoKey) data.Add(key, value);
                }
            }
            data.Add(GameStateInfoKey, header);
            _gameStateData = data;
        });
        _log.Info(Format("Game state saved in {0}ms", elapsed.TotalMilliseconds));
    }

    private void PersistDataInternal()
    {
        if (_gameStateInfo is null) return;
        _playSinceSave = 0f;
        if (_file.WriteRefused)
        {
            _log.Warning("Game state file could not be read, not saving over it");
            _file.ReportRefused();
            return;
        }
        _log.Info("Flushing game state to disk");
        try
        {
            var elapsed = PerformanceCounter.Measure(() =>
            {
                var text = Serialize(_gameStateData);
                _file.Write(Encoding.UTF8.GetBytes(text));
                _log.Info("Game state data saved to file");
            });
            _log.Info(Format("Game state flushed to disk in {0}ms", elapsed.TotalMilliseconds));
        }
        catch (Exception exception)
        {
            // Whatever failed (a full disk, denied access, a missing folder), the last good save is untouched:
            // the write went to a temporary file. Memory keeps the state and the next save tries again.
            _log.Exception(exception);
        }
    }

    private static string Serialize(GameStateData? data) => JsonConvert.SerializeObject(data, Formatting.None, new JsonSerializerSettings { NullValueHandling = NullValueHandling.Ignore });

    private GameStateData? Deserialize(string text, bool quiet = false) => JsonConvert.DeserializeObject<GameStateData>(text, new JsonSerializerSettings
    {
        Converters = [.. _stateDataConverters],
        NullValueHandling = NullValueHandling.Ignore,
        Error = (_, args) =>
        {
            args.ErrorContext.Handled = true;
            if (!quiet) _log.Exception(args.ErrorContext.Error);
        },
    });

    private static string Format(string format, params object[] arguments) => string.Format(CultureInfo.InvariantCulture, format, arguments);
}
