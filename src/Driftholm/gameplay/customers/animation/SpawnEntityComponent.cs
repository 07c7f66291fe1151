using Driftholm.Platform;

/// <summary>An empty marker of a place where entities appear.</summary>
public class SpawnEntityComponent : Component
{
}
