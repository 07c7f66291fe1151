/*
 * Checks which addresses WebPageLauncher hands to the desktop's opener program and how it reports
 * the rest. RecordingStarter takes the place of the process starter: it keeps each start request
 * and can fail on demand, so no real program is run. Open returns whether the page was handed
 * over, while refusals and failed starts go to the captured log.
 */
using System.ComponentModel;
using System.Diagnostics;
using Driftholm.Platform.Devices;
using Driftholm.Platform.Tests.Window;

namespace Driftholm.Platform.Tests.Devices;

public class WebPageLauncherTests
{
    private sealed class RecordingStarter : IProcessStarter
    {
        public List<ProcessStartInfo> Started { get; } = new();

        public Exception? Failure { get; init; }

        public void Start(ProcessStartInfo startInfo)
        {
            // Recorded before the failure is thrown, so an attempt that fails is kept as well.
            Started.Add(startInfo);
            if (Failure is not null) throw Failure;
        }
    }

    private readonly CaptureLogSink _log = new();
    private readonly RecordingStarter _starter = new();

    /// <summary>
    /// The opener's name is passed in, so these tests do not depend on what DesktopOpener finds on
    /// the machine.
    /// </summary>
    private WebPageLauncher Launcher(RecordingStarter? starter = null) => new(new Log(_log), starter ?? _starter, "xdg-open");

    [Theory]
    [InlineData("https://driftholm.example/terms", "https://driftholm.example/terms")]
    [InlineData("http://driftholm.example/pl/store/android", "http://driftholm.example/pl/store/android")]
    [InlineData("  https://driftholm.example/a b?x=1&y=\"2\"; rm -rf ~  ", "https://driftholm.example/a%20b?x=1&y=%222%22;%20rm%20-rf%20~")]
    public void A_web_address_goes_to_the_opener_as_its_one_argument_without_a_shell(string address, string handedOver)
    {
        Assert.True(Launcher().Open(address));

        var start = Assert.Single(_starter.Started);
        Assert.Equal("xdg-open", start.FileName);
        // The address is a single entry in ArgumentList and Arguments stays empty, so nothing
        // splits it at spaces or reads it as shell syntax.
        Assert.Equal([handedOver], start.ArgumentList);
        Assert.Equal("", start.Arguments);
        Assert.False(start.UseShellExecute);
    }

    [Theory]
    [InlineData("[rate:us:url:android]")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://driftholm.example/terms")]
    [InlineData("driftholm.example/terms")]
    [InlineData("-a https://driftholm.example")]
    [InlineData("http://")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_else_is_logged_and_not_opened(string? address)
    {
        Assert.False(Launcher().Open(address));

        Assert.Empty(_starter.Started);
        var warning = Assert.Single(_log.Entries, e => e.Level == LogLevel.Warning);
        // The warning quotes the address as it was given; null and empty text both show as a pair
        // of quotes.
        Assert.Contains($"\"{address}\"", warning.Message);
    }

    [Fact]
    public void An_opener_that_cannot_start_is_logged_not_thrown()
    {
        // Process.Start reports a program that it cannot find with a Win32Exception, so that type
        // is thrown here. The launcher turns it into a false result and a log entry at Error
        // level, not Warning.
        var starter = new RecordingStarter { Failure = new Win32Exception(2, "No such file or directory") };

        Assert.False(Launcher(starter).Open("https://driftholm.example/terms"));

        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("No such file or directory"));
    }

    [LinuxFact]
    public void On_Linux_pages_open_through_xdg_open() => Assert.Equal("xdg-open", WebPageLauncher.DesktopOpener());
}
