namespace Core.iOS;

/// <summary>Kept for the mobile builds' linker; nothing to fix on the desktop.</summary>
public static class iOSLinkerFixer
{
    public static void FixLinker()
    {
    }

    public static void FixCalendars()
    {
    }
}
