/*
 * Checks that UtilityConfig fills its parts from one JSON object. Both tests register a document
 * with the harness, run the loader and read the parts; one leaves keys out, the other writes its
 * keys in lower case. xUnit creates a new class instance for each test, so neither sees the
 * other's harness or config.
 */
using Core.Configs.Features;
using Core.Numbers;

namespace Driftholm.Tests.Data.Configs;

[Collection("GameStatics")]
public sealed class UtilityConfigTests
{
    private readonly ConfigHarness _harness = new();
    private readonly UtilityConfig _config = new();

    [Fact]
    public async Task Parts_whose_key_is_absent_read_as_null()
    {
        _harness.Add(ConfigFixtures.Utility, """{"TipsConfig": {"Chance": 0.25, "Percentage": 0.1}, "QuestsConfig": {"CoinRewardMultiplier": 30}}""");

        await _harness.Run(_config.Load);

        Assert.Equal((0.25f, 0.1f), (_config.Tips!.Chance, _config.Tips.Percentage));
        Assert.Equal(30f, _config.Quests!.CoinRewardMultiplier);
        // Absent keys do not stop the load or produce default objects, so a reader of these parts
        // has to expect null.
        Assert.Null(_config.Waiter);
        Assert.Null(_config.Customer);
        Assert.Null(_config.InitialResources);
        Assert.Equal("Utility config loaded", Assert.Single(_harness.Infos));
    }

    [Fact]
    public async Task Lower_case_keys_fill_the_same_properties()
    {
        _harness.Add(ConfigFixtures.Utility, """
            {"waiterconfig": {"basewaiterspeed": 1.5, "baseorderingtime": 2},
             "customerconfig": {"basecustomerspeed": 2, "basecustomerspeedmodifier": 0.5, "normalspeedmodifier": 1},
             "initialresources": [{"resourceid": "Coins", "resourceamount": "2.5E+3"}]}
            """);

        await _harness.Run(_config.Load);

        Assert.Equal((1.5f, 2f), (_config.Waiter!.BaseWaiterSpeed, _config.Waiter.BaseOrderingTime));
        Assert.Equal((2f, 0.5f, 1f), (_config.Customer!.BaseCustomerSpeed, _config.Customer.BaseCustomerSpeedModifier, _config.Customer.NormalSpeedModifier));
        var resource = Assert.Single(_config.InitialResources!);
        // The amount is given as text with an exponent: "2.5E+3" is 2.5 × 1000 = 2500.
        Assert.Equal(("Coins", new BigDouble(2500, 0)), (resource.ResourceId, resource.ResourceAmount));
    }
}
