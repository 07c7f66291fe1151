/// <summary>The player left the fishing mini-game.</summary>
public sealed class FinishFishingMiniGameSignal
{
}
