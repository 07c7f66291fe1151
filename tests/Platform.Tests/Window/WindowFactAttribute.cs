namespace Driftholm.Platform.Tests.Window;

/// <summary>A test that opens a real window: skipped where there is no display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (WindowDisplay.SkipReason() is { } reason) Skip = reason;
    }
}
