namespace Driftholm.Platform;

/// <summary>
/// Where a component is in its life. It moves forward only, except that a queued Start whose component is
/// disabled before its turn falls back to Awoken, so the next enable queues it again.
/// </summary>
internal enum ComponentStage : byte
{
    Created,
    Awoken,
    StartQueued,
    Started,
    Destroyed,
}
