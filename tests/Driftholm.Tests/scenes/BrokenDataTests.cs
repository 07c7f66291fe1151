/*
 * Starts the whole game on an in-memory disk and checks how it copes with damaged saves, refused
 * or full storage and faulty content. A test puts files or failures in place first, since the game
 * reads them while booting, then calls Boot and steps until the town or an error appears. It then
 * compares the notice or error screen with the wallet and with the files left on the disk. Good
 * builds a valid save for a given number of coins, and Replaced swaps a single content file.
 */
using System.Globalization;
using Core.Localization;
using Core.Managers;
using Core.Managers.GameState;
using Core.Numbers;
using Core.UI.Views;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Resources;
using Driftholm.Platform.Storage;
using Driftholm.Tests.Data.GameState;
using Wallet = OrvaneFramework.Managers.Gameplay.Storage.StorageManager;

namespace Driftholm.Tests.Scenes;

/// <summary>The whole game started on broken saves, broken content and failing disks: what the player sees and what is kept.</summary>
[Collection("GameStatics")]
public sealed class BrokenDataTests
{
    private const string Folder = "/data/driftholm";
    private const string Save = Folder + "/state.bin";
    private const string Backup = Save + ".bak";
    /// <summary>
    /// The name of the kept copy contains a time, so the tests depend on the fixture's clock
    /// standing at exactly this moment when the save is set aside.
    /// </summary>
    private const string Aside = Save + ".corrupt-20261230T120000Z";

    /// <summary>
    /// The part a save needs besides its managers' data: a row below with a null in its place
    /// counts as unreadable. Rows that break another part include it, so that only the other part
    /// is at fault.
    /// </summary>
    private const string Header =
        "\"GameStateInfo\":{\"v\":\"1.0.0\",\"cgv\":0,\"id\":\"2026-12-01T00:00:00Z\",\"t\":\"2026-12-30T11:00:00Z\"," +
        "\"pti\":\"0b7a3c9e-1f2d-4e5a-9b8c-7d6e5f4a3b2c\",\"lcss\":false,\"lcsd\":\"2026-12-01T00:00:00Z\"}";

    /// <summary>
    /// Coins are written as a quoted string, so that NaN or Infinity still gives valid JSON. The 7
    /// tickets and 500.5 seconds of play are what the tests look for to see that the rest of the
    /// save survived.
    /// </summary>
    private static string Good(string coins) => "{\"StorageManager\":{\"r\":{\"Coins\":\"" + coins + "\",\"Fishing_Ticket\":\"7\"}},\"PlaytimeManager\":{\"lhb\":1798630000,\"pt\":500.5}," + Header + "}";

    /// <summary>
    /// The test and the game share this disk, so files can be prepared before the boot and read
    /// after it.
    /// </summary>
    private readonly MemoryFileSystem _files = new();

    /// <summary>The shipped content with one file replaced (null: missing).</summary>
    private sealed class Replaced(IResourceStore inner, string path, string? text) : IResourceStore
    {
        /// <summary>
        /// Only an exact match of the path is replaced; every other resource comes from the inner
        /// store. A null text becomes a null result, which is how a missing file appears to the
        /// loader.
        /// </summary>
        public Task<object?> LoadAsync(string resource) =>
            resource != path ? inner.LoadAsync(resource) : Task.FromResult<object?>(text is null ? null : new TextAsset(path, text));
    }

    private GameFixture Boot(Func<Runtime, IResourceStore>? resources = null) => new(Folder, _files, resources: resources);

    /// <summary>
    /// Inactive objects are searched too, because the notice must also be found while it is hidden.
    /// </summary>
    private static NoticeView Notice(GameFixture game) =>
        game.Runtime.Scenes.Find("Boot")!.RootObjects.SelectMany(o => o.GetComponentsInChildren<NoticeView>(includeInactive: true)).Single();

    /// <summary>
    /// Gives the text the notice should show: the key picks the translation and the path fills its
    /// placeholder. A null key means no notice, which matches an empty message.
    /// </summary>
    private static string Told(string? key, string path) =>
        key is null ? "" : string.Format(CultureInfo.InvariantCulture, Translation.Translate("notice:save:" + key), path);

    /// <summary>
    /// The columns are the save, its backup, the notice key, the kept copy and the coins. An
    /// unreadable file is set aside and replaced by the backup with 900 coins, or by a new game
    /// with 75 if the backup is missing or broken too. A bad amount in a readable file costs only
    /// that amount and shows no notice. Bare amounts are told apart by their first character, so
    /// "not json" with its small n is used as it stands.
    /// </summary>
    [Theory]
    [InlineData("not json", null, "unreadable:new", Aside, "75")]
    [InlineData("", null, "unreadable:new", Aside, "75")]
    [InlineData("[1,2]", null, "unreadable:new", Aside, "75")]
    [InlineData("{\"StorageManager\":5," + Header + "}", null, "unreadable:new", Aside, "75")]
    [InlineData("{\"StorageManager\":{\"r\":{\"Coins\":\"5\"}},\"GameStateInfo\":null}", null, "unreadable:new", Aside, "75")]
    [InlineData("{\"StorageManager\":{\"r\":{", "900", "unreadable:backup", Aside, "900")]
    [InlineData("{\"StorageManager\":{\"r\":{", "[]", "unreadable:new", Aside, "75")]
    [InlineData("NaN", null, null, null, "75")]
    [InlineData("Infinity", null, null, null, "75")]
    [InlineData("-1e308", null, null, null, "75")]
    [InlineData("1E+400", null, null, null, "1E+400")]
    [InlineData("12345", null, null, null, "12345")]
    public void A_broken_save_tells_the_player_what_happened_and_keeps_what_it_can(string content, string? backup, string? told, string? keptAs, string coins)
    {
        // A bare amount stands for a good save with that many coins.
        var file = content.Length > 0 && (char.IsDigit(content[0]) || content[0] is '-' or 'N' or 'I') ? Good(content) : content;
        _files.CreateDirectory(Folder);
        _files.Put(Save, file);
        // "[]" is written as it is to make a broken backup; other values are amounts and become a
        // full save.
        if (backup is not null) _files.Put(Backup, backup == "[]" ? backup : Good(backup));

        using var game = Boot();
        game.StepUntil(() => game.SceneLoaded("Gameplay"));
        game.Step();

        var notice = Notice(game);
        Assert.Equal(Told(told, keptAs ?? ""), notice.Message);
        Assert.Equal(told is not null, notice.IsVisible);
        if (keptAs is not null) Assert.Equal(file, _files.Text(keptAs));
        Assert.Equal(BigDouble.Parse(coins), game.Project.Resolve<Wallet>().PeekResourceAmount("Coins"));
        if (told is null) Assert.Equal((BigDouble)7, game.Project.Resolve<Wallet>().PeekResourceAmount("Fishing_Ticket"));
        // Play time goes on from 500.5 if the save or its backup was usable. The comparison is "at
        // least" because the game has been running since.
        Assert.True(game.Project.Resolve<PlaytimeManager>().PlayTimeSeconds >= (told is null || backup is "900" ? 500.5 : 0));

        notice.Dismiss();
        game.Step();
        Assert.False(notice.IsVisible);
    }

    [Fact]
    public void A_save_that_cannot_be_opened_is_left_as_it_is_and_the_player_is_told_progress_is_not_saved()
    {
        _files.CreateDirectory(Folder);
        _files.Put(Save, Good("12345"));
        // The first read and the first copy of the save each fail once, so it can be neither
        // loaded nor set aside. Later access would succeed, which makes the check on the unchanged
        // file meaningful.
        _files.Fail(FileOperation.Read, StorageFailure.AccessDenied, Save, times: 1);
        _files.Fail(FileOperation.Copy, StorageFailure.AccessDenied, Save, times: 1);

        using var game = Boot();
        game.StepUntil(() => game.SceneLoaded("Gameplay"));

        Assert.Equal(Translation.Translate("notice:save:failed") + "\n\n" + Told("untouched", Save), Notice(game).Message);
        Assert.Equal(Good("12345"), _files.Text(Save));
    }

    [Fact]
    public void Failing_saves_are_told_once_per_streak_and_the_notice_goes_after_the_next_good_save()
    {
        _files.CreateDirectory(Folder);
        // Zero free bytes makes every write fail; null further down lifts the limit.
        _files.FreeBytes = 0;
        using var game = Boot();
        game.StepUntil(() => game.SceneLoaded("Gameplay"));
        var notice = Notice(game);
        var failed = Translation.Translate("notice:save:failed");
        Assert.Equal(failed, notice.Message);
        Assert.True(notice.IsVisible);

        notice.Dismiss();
        // Losing focus triggers a save. This one fails as well, but it belongs to the same streak,
        // so the dismissed notice stays closed.
        game.Runtime.NotifyFocus(false);
        game.Step();
        Assert.False(notice.IsVisible);

        _files.FreeBytes = null;
        // A good save ends the streak, which is why the next failure opens the notice again.
        game.Runtime.NotifyFocus(false);
        Assert.True(_files.FileExists(Save));
        _files.FreeBytes = 0;
        game.Runtime.NotifyFocus(false);
        game.Step();
        Assert.True(notice.IsVisible);

        _files.FreeBytes = null;
        game.Runtime.NotifyFocus(false);
        // The notice goes by itself after a good save, but not necessarily at once, so it gets 30
        // frames.
        for (var i = 0; i < 30; i++) game.Step();
        Assert.False(notice.IsVisible);
        Assert.Equal("", notice.Message);
    }

    /// <summary>
    /// Each row names a content file, its replacement (null for missing) and how the reason must
    /// begin. The first row is the control: nothing is replaced, no reason is expected and the town
    /// has to load.
    /// </summary>
    public static TheoryData<string, string?, string?> BrokenContent => new()
    {
        { "shipped content", null, null },
        { "Town/town_layout", null, "Town/town_layout is missing" },
        { "Town/town_layout", "{\"levels\":[{\"id\":\"L1\",", "Town/town_layout is not a valid town layout" },
        { "Town/town_layout", "{\"levels\":[{\"id\":\"L1\",\"origin\":\"here\"}]}", "Town/town_layout is not a valid town layout" },
        { "Town/town_layout", "{\"levels\":[]}", "The town cannot be built" },
        { "Town/machine_products", null, "Town/machine_products is missing" },
        { "Town/machine_products", "{\"P1\":[]}", "Town/machine_products is not a list of machine products" },
        { "Town/machine_products", "{\"P1\":\"lemonade\"}", "The town cannot be built: Machine P2 makes no item." },
        { "Configs/Machines/machine_data", "[]", "The town cannot be built: Platform P1 names no machine of the configuration." },
        { "Configs/Machines/production_times_data", null, "Configs/Machines/production_times_data is missing or empty" },
        { "Translations/translations", "{\"Dictionary\":", "Unexpected end when deserializing object." },
    };

    [Theory]
    [MemberData(nameof(BrokenContent))]
    public void Broken_content_ends_on_the_error_screen_with_its_reason_and_the_save_untouched(string path, string? text, string? reason)
    {
        _files.CreateDirectory(Folder);
        _files.Put(Save, Good("12345"));
        using var game = Boot(rt => path == "shipped content"
            ? new ContentResourceStore(rt, ContentResourceStore.DefaultRoot)
            : new Replaced(new ContentResourceStore(rt, ContentResourceStore.DefaultRoot), path, text));
        var failure = game.Project.Resolve<StartupFailure>();

        // Either outcome ends the wait, and the frame limit bounds it if neither comes. The ten
        // extra frames give the error screen time to appear and would show a town that loaded in
        // spite of the failure.
        game.StepUntil(() => failure.HasFailed || game.SceneLoaded("Gameplay"), maxFrames: 600);
        for (var i = 0; i < 10; i++) game.Step();

        var errorScreen = game.Runtime.Scenes.Find("Boot")!.RootObjects.Single(o => o.Name == "StartupError");
        Assert.Equal(reason is not null, errorScreen.ActiveSelf);
        Assert.Equal(reason is null, game.SceneLoaded("Gameplay"));
        if (reason is null) return;
        var shown = failure.Reason!;
        Assert.StartsWith(reason, shown);
        // The screen may break the reason into lines, so line breaks are turned into spaces and
        // only the first 20 characters, or fewer for a short reason, are compared.
        Assert.Contains(errorScreen.GetComponentsInChildren<WorldText>(), t => t.Text.Replace("\n", " ").StartsWith(shown[..Math.Min(20, shown.Length)], StringComparison.Ordinal));
        // The start of the file still holds the 12345 coins, so the failed start did not write a
        // new game over the save.
        Assert.StartsWith("{\"StorageManager\":{\"r\":{\"Coins\":\"12345\"", _files.Text(Save));
    }
}
