/*
 * Checks the layout of the save document and how its entries turn back into service state. The
 * tests share an in-memory disk and a fake clock, and build a SaveRig over them with the services
 * they need. One test saves with a first rig and loads with a second on the same disk, as a
 * restart would; another puts hand-written entries on the disk before loading. The last works on
 * GameStateData directly, without a file.
 */
using Core.Managers;
using Core.Managers.GameState;
using Driftholm.Platform;
using Driftholm.Platform.Storage;
using Microsoft.Extensions.Time.Testing;
using Newtonsoft.Json.Linq;

namespace Driftholm.Tests.Data.GameState;

[Collection("GameStatics")]
public sealed class GameStateDocumentTests
{
    private const string Folder = "/data";
    /// <summary>
    /// The fake clock starts on a whole second, so the expected timestamps are fixed and carry no
    /// fraction.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2025, 3, 1, 10, 0, 0, TimeSpan.Zero);
    private readonly MemoryFileSystem _files = new();
    private readonly FakeTimeProvider _time = new(Start);

    public GameStateDocumentTests() => _files.CreateDirectory(Folder);

    [Fact]
    public void The_document_is_written_compact_with_its_short_keys_and_reads_back()
    {
        var storage = new StorageManager { Coins = 1234 };
        var features = new FeatureManager { Enabled = true };
        Guid playThrough;
        using (var rig = new SaveRig(_files, Folder, _time, [storage, features]))
        {
            // The play time is set before LoadState because loading without a file writes a new
            // state at once, and that first document is the one examined.
            rig.Playtime.Restore(new PlaytimeManager.SaveState { LastHeartbeat = 1_740_823_200, PlayTime = 3600.25 });
            rig.Manager.LoadState();

            var text = _files.Text(GameStateManager.SaveFilePath);
            var root = _files.Json(GameStateManager.SaveFilePath);
            // The services come in the order given to the rig, then the play time, and the header
            // closes the document.
            Assert.Equal(["StorageManager", "FeatureManager", "PlaytimeManager", "GameStateInfo"], Keys(root));
            // A null property is left out.
            Assert.Equal(["c"], Keys(root["StorageManager"]!));
            Assert.Equal(["lhb", "pt"], Keys(root["PlaytimeManager"]!));
            Assert.Equal(["v", "cgv", "id", "t", "pti", "lcss", "lcsd"], Keys(root["GameStateInfo"]!));
            Assert.DoesNotMatch(@"\s", text);
            var header = root["GameStateInfo"]!;
            Assert.Equal("1.2.3", (string)header["v"]!);
            Assert.Equal("2025-03-01T10:00:00Z", (string)header["id"]!);
            Assert.Equal("2025-03-01T10:00:00Z", (string)header["lcsd"]!);
            Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", (string)header["pti"]!);
            playThrough = Guid.Parse((string)header["pti"]!);

            // Moving the clock by 1.5 seconds shows that the time of saving keeps its fraction,
            // without trailing zeros.
            _time.Advance(TimeSpan.FromMilliseconds(1500));
            rig.Manager.SaveState(true);
            Assert.Equal("2025-03-01T10:00:01.5Z", (string)_files.Json(GameStateManager.SaveFilePath)["GameStateInfo"]!["t"]!);
        }

        var restoredStorage = new StorageManager();
        var restoredFeatures = new FeatureManager();
        using var next = new SaveRig(_files, Folder, _time, [restoredStorage, restoredFeatures]);
        next.Manager.LoadState();

        Assert.Equal(1234, restoredStorage.Coins);
        Assert.True(restoredFeatures.Enabled);
        // 3600.25 has an exact float form, so the comparison needs no tolerance.
        Assert.Equal(3600.25f, next.Playtime.PlayTime);
        Assert.Equal(1_740_823_200, ((PlaytimeManager.SaveState)next.Playtime.Persist()).LastHeartbeat);
        next.Manager.SaveState(true);
        // The play-through id must outlive the restart and the next save; a new id here would mean
        // that the header was rebuilt instead of restored.
        Assert.Equal(playThrough, Guid.Parse((string)_files.Json(GameStateManager.SaveFilePath)["GameStateInfo"]!["pti"]!));
        Assert.Empty(next.Lines(LogLevel.Warning));
    }

    /// <summary>
    /// A JSON null still reaches Restore without a warning, whereas undefined is skipped with one.
    /// The date must stay the exact text, offset included, rather than be converted, and a record
    /// wrapped in a JSON string is read as well.
    /// </summary>
    [Theory]
    [InlineData("null", true, null, null)]
    [InlineData("undefined", false, null, "Parsed value for state StorageManager is null")]
    [InlineData("{\"c\":3,\"n\":\"2025-03-01T10:00:00+02:00\"}", true, "2025-03-01T10:00:00+02:00", null)]
    [InlineData("\"{\\\"c\\\":3}\"", true, null, null)]
    public void Entries_are_read_as_their_record_type(string entry, bool restored, string? note, string? warning)
    {
        var storage = new StorageManager();
        using var rig = new SaveRig(_files, Folder, _time, [storage]);
        _files.Put(GameStateManager.SaveFilePath, "{\"StorageManager\":" + entry + "," + SaveFiles.Header + "}");

        rig.Manager.LoadState();

        Assert.Equal(restored, storage.Restored.Count == 1);
        Assert.Equal(note, storage.Note);
        Assert.Equal(warning is null ? [] : [warning], rig.Lines(LogLevel.Warning));
    }

    [Fact]
    public void Play_time_and_heartbeat_are_found_only_in_the_playtime_record()
    {
        var data = new GameStateData { ["PlaytimeManager"] = new PlaytimeManager.SaveState { LastHeartbeat = 1_740_823_200, PlayTime = 90 } };

        Assert.True(data.TryFindPlaytimeAndHeartbeat(out var playtime, out var heartbeat));
        Assert.Equal(TimeSpan.FromSeconds(90), playtime);
        // 1740823200 seconds after the Unix epoch is 10:00 UTC on 1 March 2025.
        Assert.Equal(new DateTime(2025, 3, 1, 10, 0, 0, DateTimeKind.Utc), heartbeat.ToUniversalTime());

        // The key alone is not enough: with a record of another type behind it the search fails
        // and resets both results to their defaults.
        data["PlaytimeManager"] = new StorageManager.Record();
        Assert.False(data.TryFindPlaytimeAndHeartbeat(out playtime, out heartbeat));
        Assert.Equal((TimeSpan.Zero, DateTime.MinValue), (playtime, heartbeat));
    }

    private static IEnumerable<string> Keys(JToken token) => ((JObject)token).Properties().Select(p => p.Name);
}
