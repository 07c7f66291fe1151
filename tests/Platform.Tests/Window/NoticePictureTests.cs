/*
 * Prepares a damaged or unwritable data folder, or a broken scene, runs the program in its own
 * process and checks the exit code, the log and the picture it leaves. Broken data is put in place
 * before the run, because the test has no hold on the process once it starts. The data lives in a
 * temporary folder for each case, which Dispose deletes, while the pictures go to a shared folder
 * that outlives the tests.
 */
namespace Driftholm.Platform.Tests.Window;

/// <summary>
/// The game run as a new user would, on a broken data folder: the notices about the saved game and the error screen,
/// seen in the window. The pictures are kept in "pictures" beside the tests.
/// </summary>
public sealed class NoticePictureTests : IDisposable
{
    private static readonly string Pictures = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "pictures")).FullName;
    private readonly string _folder = Directory.CreateTempSubdirectory("driftholm-notice-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The weights add up to 1, so black gives 0 and white gives 1. Cream at (245, 232, 205) gives
    /// about 0.91, far above the 0.4 limit for ink.
    /// </summary>
    private static double Luma((byte R, byte G, byte B, byte A) p) => (0.299 * p.R + 0.587 * p.G + 0.114 * p.B) / 255.0;

    [WindowTheory]
    [InlineData("notice-unreadable", "not json", false, false, "Unreadable game state kept as")]
    [InlineData("notice-save-fails", null, true, false, "state.bin.tmp")]
    [InlineData("notice-both-polish", "[1]", true, true, "Unreadable game state kept as")]
    public void The_notice_about_the_saved_game_is_seen_over_the_town(string name, string? save, bool savesFail, bool polish, string logged)
    {
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        // Null leaves the folder without a save. "[1]" parses as JSON but has an array at its
        // root, so it covers a different kind of unreadable save from "not json".
        if (save is not null) File.WriteAllText(Path.Combine(data, "state.bin"), save);
        // A folder where the next save's temporary file goes: every save fails.
        if (savesFail) Directory.CreateDirectory(Path.Combine(data, "state.bin.tmp"));
        if (polish) File.WriteAllText(Path.Combine(data, "preferences.json"), "{\"CurrentLanguage\":{\"int\":2}}");
        var path = Path.Combine(Pictures, name + ".png");

        var (exit, _, errors) = DotnetProgram.Run("src/Driftholm.Desktop", ["--screenshot", path, "--frames", "300", "--data-dir", data]);

        Assert.True(exit == 0, $"exit {exit}: {errors}");
        Assert.Contains(logged, errors);
        var image = PngImage.Load(path);
        // The cream panel near the top, dark writing on it.
        var panel = image[40, 200];
        Assert.True(panel.R > 235 && panel.G > 225 && panel.B > 195, $"no panel at the top: {panel}");
        // The area is 420 x 80, or 33,600 pixels, so the limit of 300 asks for just under 1 % of
        // it to be dark.
        var ink = 0;
        for (var y = 140; y < 220; y++)
        {
            for (var x = 60; x < 480; x++)
            {
                if (Luma(image[x, y]) < 0.4) ink++;
            }
        }
        Assert.True(ink > 300, $"only {ink} dark pixels where the notice is written");
    }

    [WindowFact]
    public void A_data_folder_that_cannot_be_written_shows_the_error_screen_and_exits_with_3()
    {
        // A file already holds the path given as the data folder, so no folder can be made there,
        // whatever rights the account running the tests has.
        var file = Path.Combine(_folder, "driftholm");
        File.WriteAllText(file, "a file, not a folder");
        var path = Path.Combine(Pictures, "error-data-folder.png");

        var (exit, _, errors) = DotnetProgram.Run("src/Driftholm.Desktop", ["--screenshot", path, "--frames", "60", "--data-dir", file]);

        Assert.Equal(3, exit);
        Assert.Contains("Start-up failed during data folder: The game cannot write to its folder " + file, errors);
        // The failed start must leave the user's file as it was.
        Assert.Equal("a file, not a folder", File.ReadAllText(file));
        Assert.True(PngImage.Load(path).DistinctColours() > 50);
    }

    [WindowFact]
    public void Broken_content_shows_its_reasons_on_the_error_screen()
    {
        var path = Path.Combine(Pictures, "error-broken-town.png");

        var (exit, _, errors) = DotnetProgram.Run("tests/WindowTests.Host", ["broken-town", path, "540x960", "60"]);

        // This run is expected to end with 0 although start-up fails, so the log line below is
        // what proves the failure.
        Assert.True(exit == 0, $"exit {exit}: {errors}");
        Assert.Contains("Start-up failed during loading scene Gameplay: The town cannot be built", errors);
        Assert.True(PngImage.Load(path).DistinctColours() > 50);
    }
}
