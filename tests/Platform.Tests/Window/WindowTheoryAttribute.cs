namespace Driftholm.Platform.Tests.Window;

/// <summary>A table of window pictures: skipped where there is no display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (WindowDisplay.SkipReason() is { } reason) Skip = reason;
    }
}
