using System.Globalization;

namespace Driftholm.Platform;

/// <summary>What the operating system and the build tell about the running application.</summary>
public sealed class ApplicationInfo
{
    public ApplicationInfo(string version = "1.0.0", bool isDevelopmentBuild = false, CultureInfo? systemCulture = null)
    {
        Version = version;
        IsDevelopmentBuild = isDevelopmentBuild;
        SystemCulture = systemCulture ?? CultureInfo.CurrentUICulture;
    }

    public string Version { get; }

    public bool IsDevelopmentBuild { get; }

    /// <summary>The device's language, e.g. "pl" for Polish.</summary>
    public CultureInfo SystemCulture { get; }

    public string SystemLanguage => SystemCulture.TwoLetterISOLanguageName;
}
