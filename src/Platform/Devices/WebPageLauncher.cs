using System.Diagnostics;

namespace Driftholm.Platform.Devices;

/// <summary>
/// Opens web pages in the system browser through the desktop's opener. Only absolute http and https addresses are
/// opened, and the opener is started without a shell with the address as its one argument, so no text that reaches
/// here (a missing translation, a file or script address) can run or open anything else.
/// </summary>
public sealed class WebPageLauncher
{
    private readonly Log _log;
    private readonly IProcessStarter _starter;

    public WebPageLauncher(Log log, IProcessStarter? starter = null, string? opener = null)
    {
        _log = log;
        _starter = starter ?? new SystemProcessStarter();
        Opener = opener ?? DesktopOpener();
    }

    /// <summary>The program that hands an address to the browser.</summary>
    public string Opener { get; }

    /// <summary>The opener of the desktop this runs on.</summary>
    public static string DesktopOpener()
    {
        if (OperatingSystem.IsWindows()) return "explorer.exe";
        if (OperatingSystem.IsMacOS()) return "open";
        return "xdg-open";
    }

    /// <summary>The address as it is handed to the browser, or null when it is not an absolute http or https address.</summary>
    public static string? Openable(string? address)
    {
        if (string.IsNullOrWhiteSpace(address)) return null;
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        if (string.IsNullOrEmpty(uri.Host)) return null;
        return uri.AbsoluteUri;
    }

    /// <summary>Opens the page; an address that is refused or an opener that fails is logged, never thrown.</summary>
    public bool Open(string? address)
    {
        var openable = Openable(address);
        if (openable is null)
        {
            _log.Warning($"WebPageLauncher::Open::Refused \"{address}\": only absolute http and https addresses are opened");
            return false;
        }
        var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
        start.ArgumentList.Add(openable);
        try
        {
            _starter.Start(start);
            _log.Info($"WebPageLauncher::Open::{openable}");
            return true;
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Error($"WebPageLauncher::Open::Failed \"{openable}\" with {Opener}: {exception.Message}");
            return false;
        }
    }
}
