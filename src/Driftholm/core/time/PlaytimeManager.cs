using System.Globalization;
using Core.Managers.GameState;
using Core.Signals.Lifecycle;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Signals;
using Newtonsoft.Json;

namespace Core.Managers;

/// <summary>Adds up the time played and tells when the player comes back after 30 s or more away.</summary>
public class PlaytimeManager : IPersistentService, IInitializable, IDisposable
{
    /// <summary>Seconds between two heartbeats from which the gap counts as time away.</summary>
    public const long IdleTimeThreshold = 30;

    private readonly SignalBus _signalBus;
    private readonly GameClockManager _gameClockManager;
    private readonly Action<long> _heartbeat;
    private long _pendingAwayTime;
    private long _lastHeartbeat;

    // A float stops counting frames after some hundred hours (its step outgrows a frame): add up in double.
    private double _playTime;

    public PlaytimeManager(SignalBus signalBus, GameClockManager gameClockManager)
    {
        _signalBus = signalBus;
        _gameClockManager = gameClockManager;
        _heartbeat = Heartbeat;
    }

    /// <summary>Invoked with the away time in whole seconds.</summary>
    public event Action<long>? OnReturnFromAwayTime;

    /// <summary>Total time played, seconds.</summary>
    public float PlayTime => (float)_playTime;

    /// <summary>Total time played, seconds, at the precision it is kept and saved in.</summary>
    public double PlayTimeSeconds => _playTime;

    public object Persist() => new SaveState { LastHeartbeat = _lastHeartbeat, PlayTime = _playTime };

    public void Restore(object? state)
    {
        if (state is not SaveState saved) return;
        _lastHeartbeat = saved.LastHeartbeat;
        if (double.IsFinite(saved.PlayTime) && saved.PlayTime >= 0) _playTime = saved.PlayTime;
        else _gameClockManager.Runtime.Log.Warning(string.Format(CultureInfo.InvariantCulture, "PlaytimeManager::Restore: impossible play time {0}, counting from 0", saved.PlayTime));
    }

    public Type StateType() => typeof(SaveState);

    public void Initialize() => _signalBus.Subscribe<GameLoadedSignal>(OnGameLoaded);

    public void Dispose()
    {
        _signalBus.TryUnsubscribe<GameLoadedSignal>(OnGameLoaded);
        _gameClockManager.OnTick -= _heartbeat;
    }

    /// <summary>The away time not claimed yet; it is then 0.</summary>
    public long ClaimAwayTime()
    {
        var awayTime = _pendingAwayTime;
        _pendingAwayTime = 0;
        return awayTime;
    }

    // Only once the saved heartbeat is in place, so that the time away across a restart is measured.
    private void OnGameLoaded(GameLoadedSignal signal)
    {
        _gameClockManager.OnTick -= _heartbeat;
        _gameClockManager.OnTick += _heartbeat;
    }

    private void Heartbeat(long timestamp)
    {
        _playTime += _gameClockManager.Runtime.Time.DeltaTime;
        var previous = _lastHeartbeat;
        _lastHeartbeat = timestamp;
        if (previous == 0) return;
        var gap = timestamp - previous;
        if (gap < IdleTimeThreshold) return;
        _gameClockManager.Runtime.Log.Info(string.Format(CultureInfo.InvariantCulture, "User was away for {0}s", gap));
        OnReturnFromAwayTime?.Invoke(gap);
        _pendingAwayTime = gap;
    }

    /// <summary>The service's save record.</summary>
    public class SaveState
    {
        [JsonProperty("lhb")]
        public long LastHeartbeat { get; set; }

        /// <summary>Seconds; a JSON number as ever, held in double so that it does not lose seconds.</summary>
        [JsonProperty("pt")]
        public double PlayTime { get; set; }
    }
}
