/*
 * Checks what the player is offered after time away: how much income, for how many seconds, and
 * that it is paid once. Each test calls Manager, which loads a small economy into _rig, opens a
 * scene and builds the manager under test. Seconds then reach that manager directly through
 * ReturnedFromAwayTime, or through the clock and PlaytimeManager, in which case Load has to run
 * first. Results are read from the pop-up through Shown and from the unclaimed income held by the
 * feature manager. OpenScene replaces _views and _view, so a manager built earlier still holds the
 * old scene.
 */
using System.Globalization;
using Core.Managers;
using Core.Numbers;
using Core.Signals.Lifecycle;
using Driftholm.Tests.Core.Time;
using Core.UI.Views;
using Driftholm.Tests.Data.Configs;
using Driftholm.Tests.ui.popups;
using Newtonsoft.Json;
using Utils.Extensions;
using OrvaneFramework.Controllers.Gameplay;
using OrvaneFramework.Managers;

namespace Driftholm.Tests.Gameplay.Economy;

/// <summary>
/// xUnit does not run classes of one collection in parallel. That matters here because loading a
/// rig fills the static Configuration, which another class would otherwise overwrite halfway
/// through a test.
/// </summary>
[Collection("GameStatics")]
public sealed class AwayIncomeManagerTests
{
    private readonly ClockRig _clock = new(DateTimeOffset.FromUnixTimeSeconds(1_740_823_200));
    private readonly PlaytimeManager _playtime;
    private EconomyRig _rig = null!;
    private GameplayViewManager _views = null!;
    private AwayIncomeViewController _view = null!;

    public AwayIncomeManagerTests()
    {
        _playtime = new PlaytimeManager(_clock.SignalBus, _clock.Clock);
    }

    /// <summary>One machine earning 2 coins a second; away bonuses of one level each.</summary>
    private async Task<AwayIncomeManager> Manager(float awayTimeBonus = 0f, float awayProfitBonus = 0f, bool enabled = true)
    {
        // The invariant culture keeps a bonus such as 0.5 written with a point, since a decimal
        // comma would break the JSON. Braces are doubled because string.Format reads single ones
        // as placeholders. An income of 2 with a production time of 1 gives the 2 coins a second
        // that the expected sums below rest on.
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
        // The scene has to be opened before NewManager, which passes on whatever _views holds at
        // that moment.
        OpenScene();
        return NewManager();
    }

    private AwayIncomeManager NewManager() => new(_playtime, _views, _rig.Bonuses, _rig.LevelState, _rig.Features);

    /// <summary>A gameplay scene's view manager with a fresh away-income pop-up, closed.</summary>
    private void OpenScene()
    {
        _views = PopupParts.Views(_clock.Runtime);
        _view = PopupParts.AwayIncomeView(_views, _rig.Storage, _rig.Features);
        _views.GameObject.SetActive(true);
    }

    /// <summary>
    /// Reads the current _view at each call, so after OpenScene it describes the new pop-up. Income
    /// is rounded to six decimals because the tuples are compared exactly.
    /// </summary>
    private (double Income, string Times, bool Visible) Shown =>
        (Math.Round(_view.AwayIncome.ToDouble(), 6), _view.awayTimeAmountText.Value, _view.IsVisible);

    private static string Times(long away, long max) => away.FormatTimeLeft() + " / " + max.FormatTimeLeft();

    /// <summary>
    /// The cap is 7,200 s times (1 + bonus), cut down to whole seconds: 7,200 × 1.123 = 8,085.6
    /// gives 8,085, and 7,200 × 1.0001 = 7,200.72 stays 7,200. Time below the cap is paid in full,
    /// as with 100 s, which earns 200 coins.
    /// </summary>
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

        Assert.Equal((2.0 * paid, Times(paid, cap), true), Shown);
    }

    /// <summary>
    /// With a bonus of 0.25, 100 s give 2 × 100 × 1.25 = 250 and the next 40 s add 100, so 350 is
    /// shown and also held as unclaimed. The income adds up, but the time text shows just the
    /// latest stretch of 40 s.
    /// </summary>
    [Fact]
    public async Task The_awayProfit_bonus_raises_the_income_and_a_second_return_adds_to_the_open_pop_up()
    {
        var manager = await Manager(awayProfitBonus: 0.25f);

        Assert.Equal(250.0, manager.CalculateAwayIncome(100).ToDouble(), 6);
        manager.ReturnedFromAwayTime(100);
        manager.ReturnedFromAwayTime(40);

        Assert.Equal((350.0, Times(40L, 7_200L), true), Shown);
        Assert.Equal(350.0, _rig.Features.UnclaimedAwayIncome.ToDouble(), 6);
    }

    [Fact]
    public async Task Time_away_before_the_feature_is_on_is_lost()
    {
        var manager = await Manager(enabled: false);
        manager.Initialize();
        Load();

        // The 100 s pass while the feature is still off. Enabling it afterwards must not bring
        // them back, so the later check finds nothing to offer.
        _clock.Frame(100);
        _rig.Features.EnableAwayIncome();
        manager.CheckPendingAwayTime();

        Assert.False(_view.IsVisible);
        Assert.Equal(0.0, _rig.Features.UnclaimedAwayIncome.ToDouble());
    }

    // Steps: "open" starts a gameplay scene's manager, "close" ends it, "awayN" comes back after N seconds
    // while the game runs (a heartbeat), "check" enters the session's playing state.
    [Theory]
    // "close" also ends the scene's pop-up: the next scene has a fresh one, and what was offered waits in the save.
    [InlineData("open away100 check", 100L)]
    [InlineData("away100 open check check", 100L)]
    [InlineData("open check away100 check", 100L)]
    [InlineData("open away100 close open check", 100L)]
    [InlineData("open away100 close away50 open check", 150L)]
    [InlineData("open away100 check away50 check", 150L)]
    [InlineData("away100 open check away50 check", 150L)]
    [InlineData("open away100 away50 check check", 150L)]
    public async Task Each_stretch_away_is_offered_once_whichever_path_sees_it_first(string steps, long secondsOffered)
    {
        // Manager is called here for the rig it loads. The manager it returns is dropped without
        // Initialize, so those created by the "open" steps do the work.
        AwayIncomeManager? manager = await Manager();
        manager = null;
        Load();

        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "open":
                    OpenScene();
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

        // The pop-up and the unclaimed sum must agree. In "open away100 close away50 open check",
        // 100 s are offered in the first scene and 50 s pass with no manager, yet the last pop-up
        // shows 2 × 150 = 300.
        Assert.Equal(2.0 * secondsOffered, _view.AwayIncome.ToDouble(), 6);
        Assert.Equal(2.0 * secondsOffered, _rig.Features.UnclaimedAwayIncome.ToDouble(), 6);
        Assert.True(_view.IsVisible);
    }

    /// <summary>
    /// The fill is away / max, held at 1 when the time exceeds the cap (9,000 of 7,200). A cap of 0
    /// gives an empty bar instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(3_600L, 7_200L, 0.5f)]
    [InlineData(7_200L, 7_200L, 1f)]
    [InlineData(9_000L, 7_200L, 1f)]
    [InlineData(100L, 0L, 0f)]
    public async Task The_bar_fills_with_the_time_away_against_the_cap(long away, long max, float fill)
    {
        await Manager();

        _view.ShowIncome((BigDouble)1_250, away, max);

        Assert.Equal(fill, _view.awayTimeProgressFillImage.FillAmount, 5);
        Assert.Equal(PriceText.CoinTag + "1.25k", _view.awayIncomeAmountText.Value);
    }

    [Fact]
    public async Task A_claim_pays_the_shown_income_once_and_closes_the_pop_up()
    {
        var manager = await Manager();
        manager.ReturnedFromAwayTime(100);
        _clock.Frame();

        // Two clicks and a direct call make three attempts, but 100 s at 2 coins must pay 200
        // coins just once.
        _view.claimButton.OnClick.Invoke();
        _view.claimButton.OnClick.Invoke();
        _view.ClaimAwayIncome();

        Assert.Equal(200.0, _rig.Coins, 6);
        Assert.False(_view.IsVisible);
        Assert.Equal(0.0, _rig.Features.UnclaimedAwayIncome.ToDouble());
    }

    [Fact]
    public async Task Income_left_unclaimed_at_quit_is_offered_after_the_restart_and_paid_once()
    {
        var manager = await Manager();
        Load();
        _clock.Frame(100);
        manager.CheckPendingAwayTime();
        var saved = JsonConvert.SerializeObject(_rig.Features.Persist());
        Assert.Contains("\"aiu\":\"200\"", saved);

        // The game starts again from the save, the player comes back 40 s later and claims.
        var features = new FeatureManager(_rig.Bus, new RecordingQuests());
        features.Restore(JsonConvert.DeserializeObject<FeatureManager.SaveState>(saved));
        // The restored features must be in the rig before OpenScene and NewManager, because both
        // hand _rig.Features to what they build. The saved 200 and the new 40 × 2 = 80 then make
        // 280.
        _rig.Features = features;
        OpenScene();
        NewManager().ReturnedFromAwayTime(40);
        Assert.Equal((280.0, Times(40L, 7_200L), true), Shown);
        _view.ClaimAwayIncome();

        Assert.Equal(280.0, _rig.Coins, 6);
        // Once claimed, the unclaimed amount is left out of the save altogether, and a further
        // scene has nothing to offer.
        Assert.DoesNotContain("aiu", JsonConvert.SerializeObject(features.Persist()));
        OpenScene();
        NewManager().CheckPendingAwayTime();
        Assert.False(_view.IsVisible);
    }

    [Fact]
    public async Task A_save_from_before_the_unclaimed_income_loads_as_nothing_unclaimed()
    {
        // The feature starts disabled, so the flags asserted below can come only from the restored
        // record. That record has no "aiu" entry, which must read as zero and leave the pop-up
        // closed.
        await Manager(enabled: false);
        var features = _rig.Features;

        features.Restore(JsonConvert.DeserializeObject<FeatureManager.SaveState>("""{"fe":true,"aie":true,"qe":false}"""));
        NewManager().CheckPendingAwayTime();

        Assert.Equal((true, true, false), (features.FishermanEnabled, features.AwayIncomeEnabled, features.QuestsEnabled));
        Assert.Equal(BigDouble.Zero, features.UnclaimedAwayIncome);
        Assert.False(_view.IsVisible);
    }

    [Fact]
    public async Task With_income_unclaimed_and_no_time_away_the_start_still_offers_it()
    {
        await Manager();
        _rig.Features.AddUnclaimedAwayIncome((BigDouble)500);

        NewManager().CheckPendingAwayTime();

        Assert.Equal((500.0, Times(0L, 7_200L), true), Shown);
    }

    /// <summary>
    /// Takes the playtime manager through its start, the loaded signal and one frame. Tests call it
    /// before moving the clock, so that the seconds that follow count as time away in a loaded
    /// game.
    /// </summary>
    private void Load()
    {
        _playtime.Initialize();
        _clock.SignalBus.Fire(new GameLoadedSignal());
        _clock.Frame();
    }
}
