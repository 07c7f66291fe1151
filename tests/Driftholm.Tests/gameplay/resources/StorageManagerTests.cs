/*
 * Checks the wallet that keeps an amount per resource id: paying, adding, saving, restoring and
 * handing out the configured starting amounts. xUnit makes a new instance for each test case, so
 * the first class gives every case an empty wallet on its own bus. Results are read back through
 * PeekResourceAmount and through signals recorded on that bus; a recording holds only what is
 * fired after it began, so where it starts matters. The second class covers the JSON form and the
 * configuration, and its collection keeps it from running in parallel with the other GameStatics
 * classes.
 */
using System.Numerics;
using Core.Configs;
using Core.Managers.GameState;
using Core.Numbers;
using Driftholm.Tests.Data.Configs;
using Newtonsoft.Json;
using OrvaneFramework.Managers.Gameplay.Storage;
using OrvaneFramework.Signals.Gameplay.Resources;

namespace Driftholm.Tests.Gameplay.Resources;

public sealed class StorageManagerTests
{
    private readonly Driftholm.Platform.Signals.SignalBus _bus = GameBus.Create();
    private readonly StorageManager _storage;

    public StorageManagerTests()
    {
        _storage = new StorageManager(_bus);
    }

    /// <summary>
    /// With 10 coins in the wallet, paying 10 leaves 0 and paying 10.5 is refused. A payment of 0
    /// succeeds for Coins and is still announced, but fails for Fishing_Ticket, because that id has
    /// no entry yet. The lower-case "coins" is refused since ids are matched by exact case.
    /// </summary>
    [Theory]
    [InlineData("Coins", 10.0, true, 0.0)]
    [InlineData("Coins", 0.0, true, 10.0)]
    [InlineData("Coins", 10.5, false, 10.0)]
    [InlineData("coins", 1.0, false, 10.0)]
    [InlineData("Fishing_Ticket", 0.0, false, 10.0)]
    public void A_payment_succeeds_down_to_zero_and_a_refusal_changes_nothing(string id, double amount, bool paid, double coinsLeft)
    {
        _storage.AddResources(StorageIds.Currencies.Coins, 10);
        var signals = _bus.Record<ResourcePaidSignal>();

        Assert.Equal(paid, _storage.SubtractResource(id, amount));

        Assert.Equal((BigDouble)coinsLeft, _storage.PeekResourceAmount(StorageIds.Currencies.Coins));
        if (paid)
        {
            var signal = Assert.Single(signals);
            Assert.Equal((id, (BigDouble)amount), (signal.ResourceId, signal.Amount));
        }
        else
        {
            Assert.Empty(signals);
        }
    }

    /// <summary>
    /// The sum is 3 - 1 + 0 = 2. Negative and zero additions are not filtered out: each fires its
    /// own signal with the amount as given, and the source is null when the caller leaves it out.
    /// </summary>
    [Fact]
    public void Additions_take_any_amount_and_are_announced_with_their_source()
    {
        var signals = _bus.Record<ResourceCollectedSignal>();
        var source = new Vector3(1, 2, 0);

        _storage.AddResources("Gem", 3, source);
        _storage.AddResources("Gem", -1);
        _storage.AddResources("Gem", 0);

        Assert.Equal((BigDouble)2, _storage.PeekResourceAmount("Gem"));
        // Reading an id that was never added gives zero instead of throwing.
        Assert.Equal(BigDouble.Zero, _storage.PeekResourceAmount(StorageIds.Tickets.FishingTickets));
        Assert.Equal(
            [("Gem", (BigDouble)3, (Vector3?)source), ("Gem", (BigDouble)(-1), null), ("Gem", BigDouble.Zero, null)],
            signals.Select(s => (s.ResourceId, s.Amount, s.Source)));
    }

    [Fact]
    public void A_restore_replaces_a_non_empty_wallet_whole_and_silently()
    {
        _storage.AddResources(StorageIds.Currencies.Coins, 5);
        _storage.AddResources(StorageIds.Tickets.FishingTickets, 10);
        var signals = _bus.Record<ResourceCollectedSignal>();

        // These four calls must all leave the wallet alone: an empty record, a record with its
        // default content, an object of another type and null. The 10 tickets checked below prove
        // that none of them cleared it.
        _storage.Restore(new StorageManager.SaveState { Resources = new() });
        _storage.Restore(new StorageManager.SaveState());
        _storage.Restore("not a record");
        _storage.Restore(null);
        Assert.Equal((BigDouble)10, _storage.PeekResourceAmount(StorageIds.Tickets.FishingTickets));

        _storage.Restore(new StorageManager.SaveState { Resources = new() { [StorageIds.Currencies.Coins] = 42 } });

        Assert.Equal((BigDouble)42, _storage.PeekResourceAmount(StorageIds.Currencies.Coins));
        // A zero payment fails only when the id has no entry, so this tells a removed ticket entry
        // from one that is kept at 0.
        Assert.False(_storage.SubtractResource(StorageIds.Tickets.FishingTickets, 0));
        Assert.Empty(signals);
    }

    [Fact]
    public void Restoring_its_own_record_keeps_the_wallet()
    {
        _storage.AddResources(StorageIds.Currencies.Coins, 7);

        // The record goes straight back without a trip through JSON. If it shared its dictionary
        // with the wallet, a Restore that cleared before copying would lose the 7 coins.
        _storage.Restore(_storage.Persist());

        Assert.Equal((BigDouble)7, _storage.PeekResourceAmount(StorageIds.Currencies.Coins));
    }
}

[Collection("GameStatics")]
public sealed class StorageManagerStaticsTests
{
    private readonly ConfigHarness _harness = new();

    [Fact]
    public void The_record_is_the_wallet_under_the_key_r()
    {
        var storage = new StorageManager(GameBus.Create());
        // 1.5 with exponent 30 checks that mantissa and exponent both survive the text form.
        storage.AddResources(StorageIds.Currencies.Coins, new BigDouble(1.5, 30));

        var json = JsonConvert.SerializeObject(storage.Persist());
        var copy = new StorageManager(GameBus.Create());
        // StateType supplies the type to deserialize into; without it the JSON library would
        // return a generic object, which Restore ignores.
        copy.Restore(JsonConvert.DeserializeObject(json, storage.StateType()));

        Assert.StartsWith("{\"r\":{\"Coins\":", json, StringComparison.Ordinal);
        Assert.Equal(new BigDouble(1.5, 30), copy.PeekResourceAmount(StorageIds.Currencies.Coins));
    }

    /// <summary>
    /// Coins are listed twice, so they add up to 50 + 5 = 55, and there are three signals: one per
    /// entry, not per resource. An empty list and a missing list both hand out nothing.
    /// </summary>
    [Theory]
    [InlineData("""{"InitialResources": [{"ResourceId": "Coins", "ResourceAmount": 50}, {"ResourceId": "Fishing_Ticket", "ResourceAmount": 3}, {"ResourceId": "Coins", "ResourceAmount": 5}]}""", 55.0, 3.0, 3)]
    [InlineData("""{"InitialResources": []}""", 0.0, 0.0, 0)]
    [InlineData("""{}""", 0.0, 0.0, 0)]
    public async Task Setup_hands_out_the_initial_resources_in_order(string utility, double coins, double tickets, int signals)
    {
        // The configuration has to be loaded before Setup is called, because Setup takes the
        // amounts from it.
        _harness.Add(ConfigFixtures.Utility, utility);
        await _harness.Run(Configuration.Utility.Load);
        var bus = GameBus.Create();
        var collected = bus.Record<ResourceCollectedSignal>();
        var storage = new StorageManager(bus);

        storage.Setup();

        Assert.Equal((BigDouble)coins, storage.PeekResourceAmount(StorageIds.Currencies.Coins));
        Assert.Equal((BigDouble)tickets, storage.PeekResourceAmount(StorageIds.Tickets.FishingTickets));
        Assert.Equal(signals, collected.Count);
    }

    /// <summary>
    /// Amounts that are negative or not finite give way to the 75 coins the wallet already holds.
    /// 1E+400 is beyond a double but valid for BigDouble, so it stays, and so does 0.
    /// </summary>
    [Theory]
    [InlineData("NaN", "75")]
    [InlineData("Infinity", "75")]
    [InlineData("-Infinity", "75")]
    [InlineData("-1e308", "75")]
    [InlineData("-0.5", "75")]
    [InlineData("1E+400", "1E+400")]
    [InlineData("1.5e9999999", "1.5E+9999999")]
    [InlineData("0", "0")]
    public void An_impossible_saved_amount_starts_again_as_in_a_new_game_and_the_rest_is_kept(string saved, string restored)
    {
        var capture = new Driftholm.Platform.CaptureLogSink();
        var log = new Driftholm.Platform.Log(capture);
        var storage = new StorageManager(GameBus.Create(), new Driftholm.Platform.Runtime(log));
        storage.AddResources(StorageIds.Currencies.Coins, 75);
        var record = JsonConvert.DeserializeObject<StorageManager.SaveState>(
            "{\"r\":{\"Coins\":\"" + saved + "\",\"Fishing_Ticket\":\"7\",\"Pearls\":\"NaN\"}}",
            new JsonSerializerSettings { Converters = { new global::Core.Managers.GameState.JsonConverters.BigDoubleConverter(log) } });

        storage.Restore(record);

        Assert.Equal(restored, storage.PeekResourceAmount(StorageIds.Currencies.Coins).ToString());
        Assert.Equal((BigDouble)7, storage.PeekResourceAmount("Fishing_Ticket"));
        // Pearls had no amount before the restore, so its NaN falls back to zero.
        Assert.Equal(BigDouble.Zero, storage.PeekResourceAmount("Pearls"));
        var warnings = capture.Messages(Driftholm.Platform.LogLevel.Warning).ToList();
        // Pearls is bad in every row and gives one warning; a rejected Coins amount adds the
        // second.
        Assert.Equal(restored == "75" ? 2 : 1, warnings.Count);
        Assert.All(warnings, w => Assert.StartsWith("StorageManager::Restore: impossible amount", w));
    }
}
