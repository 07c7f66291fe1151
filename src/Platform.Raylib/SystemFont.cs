/*
 * Looks up the path of a font file on disk, or null when none suits. Find asks the fc-match tool
 * first and scans the font folders only if that gives no usable file. The scan gathers its hits
 * into one list, tries the preferred names against it, then falls back to a plain .ttf. Nothing is
 * cached, so a call may start a process and walk whole folder trees.
 */
using System.Diagnostics;

namespace Driftholm.Platform.Raylib;

/// <summary>Finds a TrueType sans-serif font on this machine: fontconfig first, then the usual font folders.</summary>
public static class SystemFont
{
    /// <summary>
    /// Order is priority, whatever the folder: with arial.ttf and NotoSans-Regular.ttf both
    /// installed, the Noto file is returned.
    /// </summary>
    private static readonly string[] Preferred =
    [
        "DejaVuSans.ttf", "NotoSans-Regular.ttf", "LiberationSans-Regular.ttf", "OpenSans-Regular.ttf", "Roboto-Regular.ttf",
        "FreeSans.ttf", "Ubuntu-R.ttf", "segoeui.ttf", "arial.ttf", "Arial.ttf", "Helvetica.ttc",
    ];

    public static string? Find()
    {
        var matched = FromFontconfig();
        if (matched is not null) return matched;
        // ToList walks the disk once; left lazy, each name tried below would walk it again.
        var files = Folders().Where(Directory.Exists).SelectMany(EnumerateFonts).ToList();
        foreach (var name in Preferred)
        {
            var hit = files.FirstOrDefault(f => string.Equals(Path.GetFileName(f), name, StringComparison.OrdinalIgnoreCase));
            if (hit is not null) return hit;
        }
        // Any upright regular face will do.
        return files.Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase))
            .Where(f => !Path.GetFileName(f).Contains("Bold", StringComparison.OrdinalIgnoreCase) && !Path.GetFileName(f).Contains("Italic", StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal)
            .FirstOrDefault();
    }

    private static string? FromFontconfig()
    {
        try
        {
            // Ask for a face that covers Polish, so the shipped texts have all their letters.
            var start = new ProcessStartInfo("fc-match", ["--format=%{file}", "sans-serif:lang=pl"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(5000)) return null;
            // An exit code of 0 is not enough: a match such as a .pfb file is refused here, and
            // Find goes on to the folders.
            return process.ExitCode == 0 && IsFontFile(output) && File.Exists(output) ? output : null;
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // Process.Start throws Win32Exception when fc-match is not installed, which counts as
            // no answer.
            return null;
        }
    }

    private static IEnumerable<string> Folders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        // An unknown home comes back empty, and combining it would give paths relative to the
        // working directory.
        if (home.Length > 0)
        {
            yield return Path.Combine(home, ".local", "share", "fonts");
            yield return Path.Combine(home, ".fonts");
            yield return Path.Combine(home, "Library", "Fonts");
        }
        yield return "/Library/Fonts";
        yield return "/System/Library/Fonts";
        var windows = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        if (windows.Length > 0) yield return windows;
    }

    private static IEnumerable<string> EnumerateFonts(string folder)
    {
        try
        {
            // ToList runs the lazy search inside the try; otherwise its IOException would surface
            // in Find, past this catch.
            return Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true }).Where(IsFontFile).ToList();
        }
        catch (IOException)
        {
            return [];
        }
    }

    private static bool IsFontFile(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase);
}
