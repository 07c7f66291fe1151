namespace Driftholm.Platform.Tests.Window;

/// <summary>A test of behaviour that only Linux has (choosing between X11 and Wayland displays).</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "Linux only.";
    }
}
