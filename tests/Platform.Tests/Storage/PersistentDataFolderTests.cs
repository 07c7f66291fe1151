using Driftholm.Platform.Storage;

namespace Driftholm.Platform.Tests.Storage;

public sealed class PersistentDataFolderTests
{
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
        Assert.EndsWith(PersistentDataFolder.FolderName, PersistentDataFolder.Locate().FullPath);
    }
}
