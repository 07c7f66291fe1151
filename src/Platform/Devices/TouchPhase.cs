/*
 * Names the states a Touch can be in, with Began as the default value.
 */
namespace Driftholm.Platform.Devices;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
