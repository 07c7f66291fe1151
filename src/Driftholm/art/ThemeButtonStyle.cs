namespace Driftholm.Art;

/// <summary>The kinds of button of the theme: buy and claim (green), navigation (sea), quiet actions (wood), closing (coral).</summary>
public enum ThemeButtonStyle
{
    Primary,
    Secondary,
    Wood,
    Danger,
}
