/*
 * Exercises the loader that reads one JSON file into a typed object: how it builds the path, which
 * values it tolerates and how it reports failure. The outcomes fall into two kinds. A missing or
 * non-text file and a literal null yield a null result from LoadConfig, while broken JSON throws
 * ConfigurationException. LoadRequiredConfig turns the null results into that exception too.
 */
using Core.Configs;
using Core.Configs.Definitions.Machines;
using Core.Configs.Definitions.Utility;
using Core.Numbers;
using Driftholm.Platform.Resources;

namespace Driftholm.Tests.Data.Configs;

/// <summary>
/// The loader's log and resource store are static, so these tests must not overlap with others that
/// build a harness.
/// </summary>
[Collection("GameStatics")]
public sealed class JsonConfigLoaderTests
{
    private readonly ConfigHarness _harness = new();

    [Theory]
    [InlineData("file", null, "Configs/file")]
    [InlineData("file", "", "Configs/file")]
    [InlineData("file", "Folder", "Configs/Folder/file")]
    public async Task Builds_the_path_from_folder_and_file(string fileName, string? subFolder, string path)
    {
        // Writes to the store directly with the full path, because the harness's Add would put the
        // folder in front again.
        _harness.Store.AddText(path, """[{"Id": "P1"}]""");

        // A path built differently would find no file and give null, which fails the assertion
        // below.
        var rows = await _harness.Run(() => JsonConfigLoader.LoadConfig<ProductionTimeDefinition[]>(fileName, subFolder));

        Assert.Equal("P1", Assert.Single(rows!).Id);
    }

    [Fact]
    public async Task Matches_keys_in_any_case_skips_unknown_keys_and_keeps_defaults_for_nulls()
    {
        _harness.Add("Machines/machine_data", """
            [{"Machine": "P1", "level": 3, "STAR": 2, "Stands": null, "IncomeFinal": null,
              "UpgradeCost": "1.5E+400", "Colour": "red", "Nested": {"a": [1, 2]}}]
            """);

        var rows = await _harness.Run(() => JsonConfigLoader.LoadConfig<MachineDefinition[]>("machine_data", "Machines"));

        var row = Assert.Single(rows!);
        // The null for Stands leaves the int at 0 instead of failing the load.
        Assert.Equal(("P1", 3, 2, 0), (row.Machine, row.Level, row.Star, row.Stands));
        Assert.Equal(BigDouble.Zero, row.IncomeFinal);
        // 1.5E+400 exceeds the range of a double, so the quoted text must reach BigDouble without
        // passing through one.
        Assert.Equal(new BigDouble(1.5, 400), row.UpgradeCost);
        // Unknown keys and nulls pass silently: nothing is logged at any level.
        Assert.Empty(_harness.Sink.Entries);
    }

    [Fact]
    public async Task Reads_a_big_number_from_a_json_number_and_from_a_string_alike()
    {
        _harness.Add("Utility/utility_data", """
            {"InitialResources": [{"ResourceId": "Coins", "ResourceAmount": 1000}, {"ResourceId": "Coins", "ResourceAmount": "1000"}]}
            """);

        var data = await _harness.Run(() => JsonConfigLoader.LoadConfig<UtilityConfigDefinition>("utility_data", "Utility"));

        Assert.Equal(new BigDouble(1000, 0), data!.InitialResources![0].ResourceAmount);
        // Both forms must give equal values, so a file may quote an amount or leave it bare.
        Assert.Equal(data.InitialResources[0].ResourceAmount, data.InitialResources[1].ResourceAmount);
    }

    [Fact]
    public async Task A_missing_file_or_one_that_is_not_text_yields_null_with_an_error_line()
    {
        // The path exists but holds a plain object, which is reported just like a file that is not
        // there.
        _harness.Store.Add("Configs/Machines/machine_data", new object());

        var missing = await _harness.Run(() => JsonConfigLoader.LoadConfig<MachineDefinition[]>("production_times_data", "Machines"));
        var notText = await _harness.Run(() => JsonConfigLoader.LoadConfig<MachineDefinition[]>("machine_data", "Machines"));

        Assert.Null(missing);
        Assert.Null(notText);
        Assert.Equal(
            ["Unable to load Configs/Machines/production_times_data as TextAsset", "Unable to load Configs/Machines/machine_data as TextAsset"],
            _harness.Errors);
    }

    /// <summary>
    /// A literal null is valid JSON, so LoadConfig returns it quietly; rejecting it is left to
    /// LoadRequiredConfig.
    /// </summary>
    [Fact]
    public async Task The_json_literal_null_yields_null_without_a_message()
    {
        _harness.Add("Utility/utility_data", "null");

        var data = await _harness.Run(() => JsonConfigLoader.LoadConfig<UtilityConfigDefinition>("utility_data", "Utility"));

        Assert.Null(data);
        Assert.Empty(_harness.Sink.Entries);
    }

    /// <summary>
    /// The cases are text that breaks off, a word where Level needs a number, and a single object
    /// where an array is expected.
    /// </summary>
    [Theory]
    [InlineData("""[{"Machine": "P1", "Level": """)]
    [InlineData("""[{"Machine": "P1", "Level": "three"}]""")]
    [InlineData("""{"Machine": "P1"}""")]
    public async Task Malformed_json_or_a_mistyped_value_fails_naming_the_file(string json)
    {
        _harness.Add("Machines/machine_data", json);

        var task = _harness.Run(() => JsonConfigLoader.LoadConfig<MachineDefinition[]>("machine_data", "Machines"));

        var error = await Assert.ThrowsAsync<ConfigurationException>(() => task);
        Assert.StartsWith("Configs/Machines/machine_data is not a valid configuration", error.Message);
    }

    /// <summary>
    /// A null argument means the file is never added; the others are a literal null and an empty
    /// text. The three share one message.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("null")]
    [InlineData("")]
    public async Task A_required_file_that_is_missing_or_empty_fails_naming_the_file(string? json)
    {
        if (json is not null) _harness.Add("Utility/utility_data", json);

        var task = _harness.Run(() => JsonConfigLoader.LoadRequiredConfig<UtilityConfigDefinition>("utility_data", "Utility"));

        var error = await Assert.ThrowsAsync<ConfigurationException>(() => task);
        Assert.Equal("Configs/Utility/utility_data is missing or empty", error.Message);
    }
}
