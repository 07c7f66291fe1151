/*
 * Checks that PermanentBonusConfig finds upgrade rows by type and level and adds up their bonuses.
 * Each test first calls Load, which registers a small JSON table with the harness and runs the
 * config's loader over it, then compares the answers with numbers worked out from that table.
 */
using Core.Configs.Features;
using Core.Numbers;

namespace Driftholm.Tests.Data.Configs;

[Collection("GameStatics")]
public sealed class PermanentBonusConfigTests
{
    private readonly ConfigHarness _harness = new();
    private readonly PermanentBonusConfig _config = new();

    private async Task Load()
    {
        // The awayTime row sits between the tipChance rows, and the last id differs only in case,
        // so its bonus of 9 would spoil a total that mixed ids.
        _harness.Add(ConfigFixtures.PermanentBonus, """
            [
              {"Type": "tipChance", "Level": 1, "UpgradeResourceId": "Coins", "UpgradeResourceAmount": 100, "Bonus": 0.05},
              {"Type": "awayTime", "Level": 1, "UpgradeResourceId": "Coins", "UpgradeResourceAmount": 50, "Bonus": 0.5},
              {"Type": "tipChance", "Level": 2, "UpgradeResourceId": "Coins", "UpgradeResourceAmount": "2e3", "Bonus": 0.05},
              {"Type": "tipChance", "Level": 3, "UpgradeResourceId": "Fishing_Ticket", "UpgradeResourceAmount": 5, "Bonus": 0.1},
              {"Type": "TipChance", "Level": 1, "Bonus": 9}
            ]
            """);
        await _harness.Run(_config.Load);
    }

    /// <summary>
    /// Level 3 gives 0.05 + 0.05 + 0.1 = 0.2, and level 9 stays there because the rows end at 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.05f)]
    [InlineData(2, 0.1f)]
    [InlineData(3, 0.2f)]
    [InlineData(9, 0.2f)]
    public async Task The_total_sums_the_rows_up_to_the_level(int level, float expected)
    {
        await Load();

        Assert.Equal(expected, _config.GetTotalBonus("tipChance", level));
    }

    [Fact]
    public async Task Finds_the_row_of_a_bonus_and_level_by_exact_id()
    {
        await Load();

        var row = _config.GetData("tipChance", 2)!;
        Assert.Equal(("Coins", new BigDouble(2000, 0), 0.05f), (row.UpgradeResourceId, row.UpgradeResourceAmount, row.Bonus));
        Assert.Equal("Fishing_Ticket", _config.GetData("tipChance", 3)!.UpgradeResourceId);
        Assert.Null(_config.GetData("tipChance", 4));
        Assert.Null(_config.GetData("TIPCHANCE", 1));
        // An id without rows sums to zero instead of failing.
        Assert.Equal(0f, _config.GetTotalBonus("tipPercentage", 5));
        Assert.Equal("Permanent bonus config loaded", Assert.Single(_harness.Infos));
    }
}
