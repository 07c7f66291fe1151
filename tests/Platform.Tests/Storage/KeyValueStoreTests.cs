/*
 * Checks that preferences survive a round trip through a JSON file and that a bad file or a full
 * disk costs as little as possible. The stores work on one in-memory file system, so each call to
 * Open builds a new store that sees only what an earlier Save or a direct write left there. The
 * stores from Open also share one log sink, which lets a test count the warnings and errors of a
 * whole scenario.
 */
using System.Text;
using Driftholm.Platform.Storage;

namespace Driftholm.Platform.Tests.Storage;

public sealed class KeyValueStoreTests
{
    private const string FilePath = "/data/preferences.json";
    private readonly MemoryFileSystem _files = new();
    private readonly CaptureLogSink _capture = new();

    public KeyValueStoreTests() => _files.CreateDirectory("/data");

    [Fact]
    public void Values_come_back_typed_from_the_file()
    {
        var store = Open();
        store.SetInt("CurrentLanguage", 2);
        store.SetFloat("BackgroundMusicVolume", 0.1f);
        // JSON has no number for NaN or infinity, so these two values need a form of their own in
        // the file.
        store.SetFloat("Odd", float.NaN);
        store.SetFloat("Far", float.NegativeInfinity);
        store.SetString("Name", "Zażółć \"gęślą\"");
        store.SetString("Gone", "x");
        store.DeleteKey("Gone");
        Assert.True(store.Save());

        var reopened = Open();

        Assert.Equal(2, reopened.GetInt("CurrentLanguage"));
        Assert.Equal(0.1f, reopened.GetFloat("BackgroundMusicVolume"));
        Assert.True(float.IsNaN(reopened.GetFloat("Odd")));
        Assert.Equal(float.NegativeInfinity, reopened.GetFloat("Far"));
        Assert.Equal("Zażółć \"gęślą\"", reopened.GetString("Name"));
        Assert.False(reopened.HasKey("Gone"));
        // A key read as another type than stored gives the default.
        Assert.Equal(7, reopened.GetInt("BackgroundMusicVolume", 7));
        Assert.Equal(0.5f, reopened.GetFloat("Missing", 0.5f));
        Assert.Equal("", reopened.GetString("CurrentLanguage"));
    }

    [Fact]
    public void A_failed_save_keeps_the_previous_file_and_saves_later()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.Save();
        store.SetInt("a", 2);
        // Three bytes cannot hold the new content, so the save fails partway. The store must keep
        // its change in memory, because the later Save is expected to write it without another
        // SetInt.
        _files.FreeBytes = 3;

        Assert.False(store.Save());
        Assert.Single(_capture.Messages(LogLevel.Error));
        Assert.Equal(1, Open().GetInt("a"));

        _files.FreeBytes = null;
        Assert.True(store.Save());
        Assert.Equal(2, Open().GetInt("a"));
        // The backup has the same format as the main file, so a store can open it directly. It
        // holds 1, the value that the last successful save replaced.
        Assert.Equal(1, new KeyValueStore(_files, FilePath + ".bak", new Log()).GetInt("a"));
    }

    /// <summary>
    /// The second row is valid JSON but not an object, and must count as unreadable too. The answer
    /// is 1 and not 2 because the backup is one save behind.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1]")]
    public void An_unreadable_file_falls_back_to_the_backup(string broken)
    {
        var store = Open();
        store.SetInt("a", 1);
        store.Save();
        store.SetInt("a", 2);
        store.Save();
        _files.WriteAllBytes(FilePath, Encoding.UTF8.GetBytes(broken));

        Assert.Equal(1, Open().GetInt("a"));
        Assert.Single(_capture.Messages(LogLevel.Warning), m => m.StartsWith("Unable to read preferences", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows put a fraction, a text, a bad float and a bare number where a typed entry belongs.
    /// The third has the damaged entry first, so reading must go on after it.
    /// </summary>
    [Theory]
    [InlineData("{\"CurrentLanguage\":{\"int\":2},\"Other\":{\"int\":1.5}}")]
    [InlineData("{\"CurrentLanguage\":{\"int\":2},\"Other\":{\"int\":\"text\"}}")]
    [InlineData("{\"Other\":{\"float\":\"loud\"},\"CurrentLanguage\":{\"int\":2}}")]
    [InlineData("{\"CurrentLanguage\":{\"int\":2},\"Other\":7}")]
    public void One_damaged_value_takes_its_default_alone_and_the_file_is_kept_aside_before_it_is_rewritten(string content)
    {
        _files.WriteAllBytes(FilePath, Encoding.UTF8.GetBytes(content));

        var store = Open();
        store.SetFloat("SoundEffectsVolume", 0.25f);
        Assert.True(store.Save());
        var reopened = Open();

        Assert.Equal(2, store.GetInt("CurrentLanguage"));
        Assert.Equal(2, reopened.GetInt("CurrentLanguage"));
        Assert.False(store.HasKey("Other"));
        Assert.Equal(0.25f, reopened.GetFloat("SoundEffectsVolume"));
        Assert.Contains(_capture.Messages(LogLevel.Warning), m => m.StartsWith("Unable to read the preference Other", StringComparison.Ordinal));
        // The copy must equal the original text, since the rewritten file no longer has the
        // damaged entry.
        Assert.Equal(content, Encoding.UTF8.GetString(_files.ReadAllBytes(FilePath + KeyValueStore.DamagedSuffix)));
    }

    [Fact]
    public void Saving_without_changes_writes_nothing()
    {
        var store = Open();
        Assert.True(store.Save());
        Assert.False(_files.FileExists(FilePath));
    }

    private KeyValueStore Open() => new(_files, FilePath, new Log(_capture));
}
