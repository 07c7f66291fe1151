namespace Driftholm.Platform.Tweens;

/// <summary>A tween or sequence driven by the engine, with the generation it had when it was listed.</summary>
internal readonly record struct RunningEntry(Timeline Slot, int Generation)
{
    internal bool IsLive => Slot.Generation == Generation;
}
