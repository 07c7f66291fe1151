using Driftholm.Platform;

namespace OrvaneFramework.Managers;

public class AssetManager : Component
{
}
