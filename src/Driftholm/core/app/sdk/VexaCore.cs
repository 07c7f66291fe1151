/// <summary>
/// The publisher's SDK. It has no desktop counterpart: this stand-in keeps its surface and records the
/// calls, and tests may make it throw.
/// </summary>
public static class VexaCore
{
    public static int SetupCalls { get; private set; }

    /// <summary>Runs inside <see cref="Setup"/>; a test sets it to simulate a failing SDK.</summary>
    public static Action? OnSetup { get; set; }

    public static void Setup()
    {
        SetupCalls++;
        OnSetup?.Invoke();
    }
}
