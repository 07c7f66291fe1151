/*
 * Counts kills between wave starts and writes them to optional labels. The wave signal resets the
 * count and shows the wave number, and each kill signal adds one. Both are heard only while the
 * component is enabled, and Construct must have supplied the bus before that.
 */
using System.Globalization;
using Driftholm.Platform;
using Driftholm.Platform.Signals;
using Driftholm.Platform.UI;
using OrvaneFramework.Signals.Gameplay;

namespace OrvaneFramework.Controllers.Gameplay;

/// <summary>Labels of the wave mode: the wave number and the kills in it. Nothing in the town starts a wave.</summary>
public class GameplayGameViewWaveModeController : Component
{
    /// <summary>
    /// Either label may be null; its writes are then skipped.
    /// </summary>
    public Text? waveText;
    public Text? killsText;

    private SignalBus _signalBus = null!;
    private int _kills;
    private readonly Action<InitializeWaveModeSignal> _onInitializeWaveMode;
    private readonly Action _onEnemyKilled;

    public GameplayGameViewWaveModeController()
    {
        _onInitializeWaveMode = OnInitializeWaveMode;
        _onEnemyKilled = OnEnemyKilled;
    }

    public void Construct(SignalBus signalBus)
    {
        _signalBus = signalBus;
    }

    protected override void OnEnable()
    {
        _signalBus.Subscribe(_onInitializeWaveMode);
        _signalBus.Subscribe<EnemyKilledSignal>(_onEnemyKilled);
    }

    protected override void OnDisable()
    {
        _signalBus.TryUnsubscribe(_onInitializeWaveMode);
        _signalBus.TryUnsubscribe<EnemyKilledSignal>(_onEnemyKilled);
    }

    public void OnInitializeWaveMode(InitializeWaveModeSignal signal)
    {
        // Reset together with the label, so the next kill shows 1.
        _kills = 0;
        if (waveText is not null) waveText.Value = signal.Wave.ToString(CultureInfo.InvariantCulture);
        if (killsText is not null) killsText.Value = "0";
    }

    public void OnEnemyKilled()
    {
        // Counted even without a label. Disabling does not reset the number, so counting resumes
        // from it.
        _kills++;
        if (killsText is not null) killsText.Value = _kills.ToString(CultureInfo.InvariantCulture);
    }
}
