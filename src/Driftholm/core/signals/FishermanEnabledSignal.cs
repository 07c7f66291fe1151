/// <summary>The fisherman feature was enabled for the first time.</summary>
public sealed class FishermanEnabledSignal
{
}
