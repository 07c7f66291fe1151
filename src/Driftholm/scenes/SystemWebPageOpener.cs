using Driftholm.Platform.Devices;

namespace Driftholm.Scenes;

/// <summary>The game's pages open in the system browser; the launcher refuses anything but a web address.</summary>
public sealed class SystemWebPageOpener(WebPageLauncher launcher) : IWebPageOpener
{
    public void OpenUrl(string address) => launcher.Open(address);
}
