using Driftholm.Platform;
using Driftholm.Platform.Tweens;

namespace Core.UI.Views;

/// <summary>Plays all the animations of its object and its active children together, on unscaled time.</summary>
public sealed class UIAnimationSequence : Component
{
    private UIAnimation[] _uiAnimations = [];
    private Sequence _sequence;

    protected override void Awake()
    {
        _uiAnimations = GameObject.GetComponentsInChildren<UIAnimation>().ToArray();
    }

    public void Show(Action? onComplete = null) => Play(show: true, onComplete);

    public void Hide(Action? onComplete = null) => Play(show: false, onComplete);

    /// <summary>Jumps the running sequence to its end, running its completion.</summary>
    public void Complete() => _sequence.Complete();

    public void Stop()
    {
        _sequence.Kill();
        _sequence = default;
    }

    protected override void OnDestroy() => Stop();

    private void Play(bool show, Action? onComplete)
    {
        _sequence.Kill();
        var sequence = Runtime.Tweens.Sequence();
        foreach (var animation in _uiAnimations) sequence.Insert(0f, show ? animation.Show() : animation.Hide());
        if (onComplete is not null) sequence.OnComplete(onComplete);
        _sequence = sequence.SetUnscaled();
    }
}
