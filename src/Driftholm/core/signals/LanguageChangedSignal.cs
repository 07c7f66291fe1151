namespace Core.Signals.Settings;

/// <summary>A new language is stored and its translations loaded.</summary>
public sealed class LanguageChangedSignal
{
}
