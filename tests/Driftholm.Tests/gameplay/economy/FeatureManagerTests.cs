/*
 * Checks that the feature flags switch on once and that a restore brings them back silently. The
 * constructor attaches signal recorders to the bus, and their lists fill as signals fire, so tests
 * act first and then count entries. Quest starts are counted separately by the RecordingQuests
 * passed to the manager.
 */
using Driftholm.Tests.Gameplay.Resources;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using OrvaneFramework.Managers;
using OrvaneFramework.Signals.Gameplay.Features;

namespace Driftholm.Tests.Gameplay.Economy;

public sealed class FeatureManagerTests
{
    private readonly Driftholm.Platform.Signals.SignalBus _bus = GameBus.Create();
    private readonly RecordingQuests _quests = new();
    private readonly FeatureManager _features;
    private readonly List<FishermanEnabledSignal> _fisherman;
    private readonly List<QuestsEnabledSignal> _questsEnabled;

    public FeatureManagerTests()
    {
        _features = new FeatureManager(_bus, _quests);
        _fisherman = _bus.Record<FishermanEnabledSignal>();
        _questsEnabled = _bus.Record<QuestsEnabledSignal>();
    }

    [Fact]
    public void Each_flag_goes_on_once_and_only_the_first_time_counts()
    {
        // Starts at -1 so that a signal that never fires differs from one fired before quests
        // started, which would leave 0. The expected 1 proves that quests start before the signal
        // goes out.
        var questsStartedBeforeSignal = -1;
        _bus.Subscribe<QuestsEnabledSignal>(() => questsStartedBeforeSignal = _quests.Starts);

        for (var i = 0; i < 3; i++)
        {
            _features.EnableAwayIncome();
            _features.EnableQuests();
            _features.EnableFisherman();
        }

        Assert.True(_features.AwayIncomeEnabled && _features.QuestsEnabled && _features.FishermanEnabled);
        Assert.Equal(1, _quests.Starts);
        Assert.Equal(1, questsStartedBeforeSignal);
        Assert.Single(_questsEnabled);
        Assert.Single(_fisherman);
    }

    [Fact]
    public void A_restore_takes_the_flags_back_without_announcing_or_starting_anything()
    {
        var record = JObject.FromObject(new FeatureManager(_bus, _quests).Persist(), JsonSerializer.Create());
        // A fresh manager saves just these three keys, in this order.
        Assert.Equal(["fe", "aie", "qe"], record.Properties().Select(p => p.Name));

        _features.Restore(new FeatureManager.SaveState { FishermanEnabled = true, AwayIncomeEnabled = false, QuestsEnabled = true });
        // Both flags are already on from the restore, so these calls must neither fire a signal
        // nor start quests. Away income is left alone to show that its restored false is kept.
        _features.EnableQuests();
        _features.EnableFisherman();
        // A state of another type is ignored and leaves the flags as they were.
        _features.Restore("another record");

        Assert.Equal((true, false, true), (_features.FishermanEnabled, _features.AwayIncomeEnabled, _features.QuestsEnabled));
        Assert.Equal(0, _quests.Starts);
        Assert.Empty(_questsEnabled);
        Assert.Empty(_fisherman);
    }
}
