/*
 * Checks where the game keeps its data and how a folder that cannot be used is reported.
 * DefaultPath gets its environment lookup, platform choice and base folders as arguments, so the
 * rules can be tested without touching the machine's settings. Locate puts a folder given by the
 * caller before that default, and Prepare then tests the chosen folder against a file system.
 * Failures surface as DataFolderException, with a message meant for the player.
 */
using Driftholm.Platform.Storage;

namespace Driftholm.Platform.Tests.Storage;

public sealed class PersistentDataFolderTests
{
    /// <summary>
    /// A relative, empty or missing XDG_DATA_HOME falls back to .local/share under the home folder.
    /// The last row sets the variable but turns the XDG rules off, so it must be ignored.
    /// </summary>
    [Theory]
    [InlineData(true, "/xdg/data", "/xdg/data/driftholm")]
    [InlineData(true, "relative/data", "/home/ann/.local/share/driftholm")]
    [InlineData(true, "", "/home/ann/.local/share/driftholm")]
    [InlineData(true, null, "/home/ann/.local/share/driftholm")]
    [InlineData(false, "/xdg/data", "/appdata/local/driftholm")]
    public void Default_folder_follows_the_xdg_rules_on_linux_and_local_app_data_elsewhere(bool followsXdg, string? dataHome, string expected)
    {
        var path = PersistentDataFolder.DefaultPath(name => name == "XDG_DATA_HOME" ? dataHome : null, followsXdg, "/home/ann", "/appdata/local");

        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), path.Replace('/', Path.DirectorySeparatorChar));
    }

    [Fact]
    public void The_command_line_folder_wins()
    {
        var folder = PersistentDataFolder.Locate("some/dir");

        Assert.Equal(Path.GetFullPath("some/dir"), folder.FullPath);
        Assert.Equal(Path.Combine(Path.GetFullPath("some/dir"), "state.bin"), folder.GetFilePath("state.bin"));
        // The default depends on the machine running the test, so only its last part is checked.
        Assert.EndsWith(PersistentDataFolder.FolderName, PersistentDataFolder.Locate().FullPath);
    }

    [Theory]
    [InlineData(true, "")]
    [InlineData(true, "relative/home")]
    [InlineData(false, "")]
    public void Without_an_absolute_home_there_is_a_clear_error_instead_of_the_working_folder(bool followsXdg, string home)
    {
        // The same bad value is passed as home and as local app data, so whichever one the
        // platform choice picks is unusable.
        var error = Assert.Throws<DataFolderException>(() => PersistentDataFolder.DefaultPath(_ => null, followsXdg, home, home));

        Assert.Contains("--data-dir", error.Message);
    }

    [Fact]
    public void A_home_that_does_not_exist_yet_still_gives_an_absolute_folder_under_it()
    {
        var path = PersistentDataFolder.DefaultPath(_ => null, followsXdg: true, "/nowhere/ann", "");

        Assert.Equal(Path.Combine("/nowhere/ann", ".local", "share", "driftholm"), path);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_reported_and_what_it_holds_is_left_alone()
    {
        var files = new MemoryFileSystem();
        var folder = new PersistentDataFolder("/data/driftholm");
        folder.Prepare(files);
        files.WriteAllBytes(folder.GetFilePath("state.bin"), "save"u8);
        // Prepare must leave nothing of its own behind, so the save is the only file listed.
        Assert.Equal([folder.GetFilePath("state.bin")], files.Files);

        files.Fail(FileOperation.Write, StorageFailure.AccessDenied);
        // The folder already exists here, so Prepare can notice the fault only by really trying to
        // write.
        var error = Assert.Throws<DataFolderException>(() => folder.Prepare(files));

        Assert.StartsWith("The game cannot write to its folder " + folder.FullPath, error.Message);
        Assert.Equal("save", System.Text.Encoding.UTF8.GetString(files.ReadAllBytes(folder.GetFilePath("state.bin"))));
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_reported()
    {
        // The file takes the very path the folder needs, on the real disk, so the folder cannot be
        // created.
        var file = Path.Combine(Directory.CreateTempSubdirectory("driftholm-folder-").FullName, "driftholm");
        File.WriteAllText(file, "not a folder");

        Assert.Throws<DataFolderException>(() => new PersistentDataFolder(file).Prepare(new DiskFileSystem()));
        Assert.Equal("not a folder", File.ReadAllText(file));
        Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    }
}
