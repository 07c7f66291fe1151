/// <summary>A platform was bought (or restored as bought), after it unlocked itself and its machine.</summary>
public sealed class PlatformUnlockedSignal
{
    public Platform Platform = null!;
}
