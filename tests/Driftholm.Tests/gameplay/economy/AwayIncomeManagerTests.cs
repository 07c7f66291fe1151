using System.Globalization;
using Core.Managers;
using Core.Signals.Lifecycle;
using Driftholm.Tests.Core.Time;
using Driftholm.Tests.Data.Configs;
using OrvaneFramework.Managers;

namespace Driftholm.Tests.Gameplay.Economy;

[Collection("GameStatics")]
public sealed class AwayIncomeManagerTests
{
    private readonly ClockRig _clock = new(DateTimeOffset.FromUnixTimeSeconds(1_740_823_200));
    private readonly RecordingAwayIncomeView _view = new();
    private readonly PlaytimeManager _playtime;
    private EconomyRig _rig = null!;

    public AwayIncomeManagerTests()
    {
        _playtime = new PlaytimeManager(_clock.SignalBus, _clock.Clock);
    }

    /// <summary>One machine earning 2 coins a second; away bonuses of one level each.</summary>
    private async Task<AwayIncomeManager> Manager(float awayTimeBonus = 0f, float awayProfitBonus = 0f, bool enabled = true)
    {
        _rig = await EconomyRig.Load(
            (ConfigFixtures.MachineData, """[{"Machine": "P1", "Level": 1, "IncomeFinal": 2}]"""),
            (ConfigFixtures.ProductionTimes, """[{"Id": "P1", "ProductionTime": 1}]"""),
            (ConfigFixtures.PermanentBonus, string.Format(CultureInfo.InvariantCulture, """
                [{{"Type": "awayTime", "Level": 1, "UpgradeResourceId": "Coins", "UpgradeResourceAmount": 1, "Bonus": {0}}},
                 {{"Type": "awayProfit", "Level": 1, "UpgradeResourceId": "Coins", "UpgradeResourceAmount": 1, "Bonus": {1}}}]
                """, awayTimeBonus, awayProfitBonus)));
        _rig.LevelState.UnlockMachine("P1");
        _rig.Bonuses.AwayTime.SetLevel(1);
        _rig.Bonuses.AwayProfit.SetLevel(1);
        if (enabled) _rig.Features.EnableAwayIncome();
        return NewManager();
    }

    private AwayIncomeManager NewManager() => new(_playtime, _view, _rig.Bonuses, _rig.LevelState, _rig.Features);

    [Theory]
    [InlineData(0f, 10_000L, 7_200L, 7_200L)]
    [InlineData(0f, 100L, 100L, 7_200L)]
    [InlineData(0.5f, 10_000L, 10_000L, 10_800L)]
    [InlineData(0.5f, 20_000L, 10_800L, 10_800L)]
    [InlineData(0.123f, 10_000L, 8_085L, 8_085L)]
    [InlineData(0.0001f, 7_300L, 7_200L, 7_200L)]
    public async Task Time_away_is_paid_up_to_a_cap_the_awayTime_bonus_raises(float bonus, long away, long paid, long cap)
    {
        var manager = await Manager(awayTimeBonus: bonus);

        manager.ReturnedFromAwayTime(away);

        Assert.Equal((paid, cap, true), (_view.AwayTime, _view.MaxAwayTime, _view.IsVisible));
        Assert.Equal(2.0 * paid, _view.Income.ToDouble(), 6);
    }

    [Fact]
    public async Task The_awayProfit_bonus_raises_the_income_and_a_second_return_adds_to_the_open_pop_up()
    {
        var manager = await Manager(awayProfitBonus: 0.25f);

        Assert.Equal(250.0, manager.CalculateAwayIncome(100).ToDouble(), 6);
        manager.ReturnedFromAwayTime(100);
        manager.ReturnedFromAwayTime(40);

        Assert.Equal((350.0, 40L), (Math.Round(_view.Income.ToDouble(), 6), _view.AwayTime));
    }

    [Fact]
    public async Task Time_away_before_the_feature_is_on_is_lost()
    {
        var manager = await Manager(enabled: false);
        manager.Initialize();
        Load();

        _clock.Frame(100);
        _rig.Features.EnableAwayIncome();
        manager.CheckPendingAwayTime();

        Assert.Empty(_view.Offers);
    }

    // Steps: "open" starts a gameplay scene's manager, "close" ends it, "awayN" comes back after N seconds
    // while the game runs (a heartbeat), "check" enters the session's playing state.
    [Theory]
    [InlineData("open away100 check", new long[] { 100 })]
    [InlineData("away100 open check check", new long[] { 100 })]
    [InlineData("open check away100 check", new long[] { 100 })]
    [InlineData("open away100 close open check", new long[] { 100 })]
    [InlineData("open away100 close away50 open check", new long[] { 100, 50 })]
    [InlineData("open away100 check away50 check", new long[] { 100, 50 })]
    [InlineData("away100 open check away50 check", new long[] { 100, 50 })]
    [InlineData("open away100 away50 check check", new long[] { 100, 50 })]
    public async Task Each_stretch_away_is_paid_once_whichever_path_sees_it_first(string steps, long[] offers)
    {
        AwayIncomeManager? manager = await Manager();
        manager = null;
        Load();

        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "open":
                    manager = NewManager();
                    manager.Initialize();
                    break;
                case "close":
                    manager!.Dispose();
                    manager = null;
                    break;
                case "check":
                    manager!.CheckPendingAwayTime();
                    break;
                default:
                    _clock.Frame(long.Parse(step["away".Length..], CultureInfo.InvariantCulture));
                    break;
            }
        }

        Assert.Equal(offers, _view.Offers);
    }

    private void Load()
    {
        _playtime.Initialize();
        _clock.SignalBus.Fire(new GameLoadedSignal());
        _clock.Frame();
    }
}
