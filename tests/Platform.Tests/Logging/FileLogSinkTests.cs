/*
 * Checks that trouble with the log file never reaches the code that logs. One test writes to a
 * failing stream, the other opens a path that cannot exist. Each test gets its own temporary
 * folder, deleted in Dispose.
 */
namespace Driftholm.Platform.Tests.Logging;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("driftholm-log-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A disk with no room left: every write and flush fails as a full disk does.</summary>
    private sealed class FullDisk : MemoryStream
    {
        /// <summary>
        /// Both overloads fail, so it does not matter whether the text arrives as an array or as a
        /// span.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");

        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");
    }

    [Fact]
    public void A_full_disk_silences_the_log_file_without_taking_the_game_down_on_writing_or_closing()
    {
        var sink = new FileLogSink(Path.Combine(_folder, "driftholm.log"), new FullDisk());
        var capture = new CaptureLogSink();
        var log = new Log(sink, capture);

        log.Info("one");
        log.Error("two");
        sink.Dispose();

        // The healthy sink comes after the failing one and still gets both entries.
        Assert.Equal(["one", "two"], capture.Entries.Select(e => e.Message));
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_is_reported_instead_of_thrown()
    {
        // An ordinary file used as a folder makes the path impossible to open.
        var notAFolder = Path.Combine(_folder, "file");
        File.WriteAllText(notAFolder, "");

        var sink = FileLogSink.TryOpen(Path.Combine(notAFolder, "driftholm.log"), out var problem);

        Assert.Null(sink);
        Assert.False(string.IsNullOrEmpty(problem));
        // Reuses the variable that holds the earlier problem, so success must reset it to null.
        using var opened = FileLogSink.TryOpen(Path.Combine(_folder, "driftholm.log"), out problem);
        Assert.NotNull(opened);
        Assert.Null(problem);
    }
}
