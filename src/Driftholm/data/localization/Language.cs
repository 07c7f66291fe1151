namespace Core.Localization;

/// <summary>The languages of the interface; 0 is none (no language chosen).</summary>
public enum Language
{
    En = 1,
    Pl = 2,
}
