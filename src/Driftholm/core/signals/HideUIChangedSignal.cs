/*
 * Carries the setting's new value, fixed at construction, to its listeners.
 */
namespace Core.Signals.Settings;

/// <summary>The hide-interface setting changed.</summary>
public sealed class HideUIChangedSignal
{
    public HideUIChangedSignal(bool value)
    {
        Value = value;
    }

    public bool Value { get; }
}
