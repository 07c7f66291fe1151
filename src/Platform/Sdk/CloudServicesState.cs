/*
 * Names the initialisation stages; a state never assigned reads as Uninitialized, being zero.
 */
namespace Driftholm.Platform.Sdk;

public enum CloudServicesState
{
    Uninitialized = 0,
    Initializing = 1,
    Initialized = 2,
}
