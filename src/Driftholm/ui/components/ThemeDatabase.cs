namespace Core.UI.Components;

/// <summary>Part of the prototype theming; it carries nothing yet.</summary>
public sealed class ThemeDatabase
{
}
