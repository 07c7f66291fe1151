namespace Driftholm.Platform;

/// <summary>The per-frame and notice hooks a component type overrides; only those are visited.</summary>
[Flags]
internal enum Phase
{
    None = 0,
    Update = 1 << 0,
    LateUpdate = 1 << 1,
    FixedUpdate = 1 << 2,
    ApplicationFocus = 1 << 3,
    ApplicationPause = 1 << 4,
    ApplicationQuit = 1 << 5,
}
