namespace Driftholm.Platform.Tweens;

/// <summary>One step of a sequence: a tween or a callback placed at a time.</summary>
internal struct SequenceItem
{
    internal float Start;
    internal TweenSlot? Tween;
    internal int Generation;
    internal Action? Callback;
    internal bool Fired;

    internal readonly TweenSlot? LiveTween => Tween is not null && Tween.Generation == Generation ? Tween : null;
}
