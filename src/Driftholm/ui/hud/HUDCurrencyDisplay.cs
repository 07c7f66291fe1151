/*
 * Shows the stored coins less an incoming part that shrinks to zero, by a trail of icons or by a
 * count. Collected and paid signals lead to AnimateChange, which records the new total and tries a
 * trail if the coins have a source, falling back to the count. Both animations share
 * _incomingAmount, so a new trail first ends whatever is running. Construct must run before Start
 * and OnEnable.
 */
using System.Numerics;
using Core.Managers;
using Core.Numbers;
using Driftholm.Platform;
using Driftholm.Platform.Signals;
using Driftholm.Platform.Tweens;
using Driftholm.Platform.UI;
using OrvaneFramework.Managers.Gameplay.Storage;
using OrvaneFramework.Signals.Gameplay.Resources;

namespace OrvaneFramework.Controllers.Gameplay;

/// <summary>
/// The coin counter: it always ends on the stored coins but never jumps. Coins earned at a place fly there as a
/// trail and the counter climbs as each icon lands; other changes count up (green) or down over one second.
/// </summary>
public class HUDCurrencyDisplay : Component
{
    /// <summary>
    /// Serves as both the count's end value and its speed: from 0 to 0.5 at 0.5 per second takes
    /// one second. OnCountStep doubles the value to get a fraction from 0 to 1, so a change here
    /// needs that factor changed too.
    /// </summary>
    public const float Duration = 0.5f;

    public float maxIconsCount = 100f;
    public float maxRelativeAmount = 200f;
    public Text amountText = null!;
    public Color defaultColor = Color.White;
    public Color greenColor = new(0.5f, 1f, 0.45f, 1f);

    private TrailUIManager _trailUIManager = null!;
    private StorageManager _storageManager = null!;
    private SignalBus _signalBus = null!;
    private Tween _textAnimationTween;
    private BigDouble _currentAmount;
    /// <summary>
    /// The part of _currentAmount not yet shown. It is negative while a payment counts down, which
    /// puts the shown amount above the stored one.
    /// </summary>
    private BigDouble _incomingAmount;
    private bool _trailAnimationInProgress;
    private bool _textAnimationInProgress;

    // What the running count and trail work from, and their steps made once so that a change allocates no delegates.
    private BigDouble _countDifference;
    private Color _countColor;
    private float _countValue;
    private BigDouble _trailAmount;
    private BigDouble _trailShare;
    private readonly Action<ResourceCollectedSignal> _onCurrencyAcquired;
    private readonly Action<ResourcePaidSignal> _onCurrencySpent;
    private readonly Func<float> _getCountValue;
    private readonly Action<float> _setCountValue;
    private readonly Action _onCountStart;
    private readonly Action _onCountStep;
    private readonly Action _onCountComplete;
    private readonly Action _onTrailStart;
    private readonly Action<int> _onTrailUpdate;
    private readonly Action _onTrailFinish;

    public HUDCurrencyDisplay()
    {
        _onCurrencyAcquired = OnCurrencyAcquired;
        _onCurrencySpent = OnCurrencySpent;
        _getCountValue = () => _countValue;
        _setCountValue = v => _countValue = v;
        _onCountStart = OnCountStart;
        _onCountStep = OnCountStep;
        _onCountComplete = OnCountComplete;
        _onTrailStart = OnTrailStart;
        _onTrailUpdate = OnTrailUpdate;
        _onTrailFinish = OnTrailFinish;
    }

    /// <summary>The amount the text shows: the stored coins less what is still on its way.</summary>
    public BigDouble DisplayAmount => _currentAmount - _incomingAmount;

    public bool IsCounting => _textAnimationInProgress;

    public bool IsTrailing => _trailAnimationInProgress;

    public void Construct(TrailUIManager trailUIManager, StorageManager storageManager, SignalBus signalBus)
    {
        _trailUIManager = trailUIManager;
        _storageManager = storageManager;
        _signalBus = signalBus;
    }

    protected override void Start() => UpdateCurrent(_storageManager.PeekResourceAmount(StorageIds.Currencies.Coins), defaultColor);

    protected override void OnEnable()
    {
        _signalBus.Subscribe(_onCurrencyAcquired);
        _signalBus.Subscribe(_onCurrencySpent);
    }

    protected override void OnDisable()
    {
        _signalBus.TryUnsubscribe(_onCurrencyAcquired);
        _signalBus.TryUnsubscribe(_onCurrencySpent);
        StopTextOnlyAnimation();
    }

    public void OnCurrencyAcquired(ResourceCollectedSignal signal)
    {
        if (signal.ResourceId != StorageIds.Currencies.Coins) return;
        // Storage must already hold the new total when the signal arrives; the signal's amount
        // only tells how much of it to animate.
        AnimateChange(_storageManager.PeekResourceAmount(StorageIds.Currencies.Coins), signal.Amount, signal.Source);
    }

    public void OnCurrencySpent(ResourcePaidSignal signal)
    {
        if (signal.ResourceId != StorageIds.Currencies.Coins) return;
        // Negated so that the count starts above the total: paying 30 with 70 left gives a start
        // of 70 - (-30) = 100. Without a source it never becomes a trail.
        AnimateChange(_storageManager.PeekResourceAmount(StorageIds.Currencies.Coins), -signal.Amount, null);
    }

    public void AnimateChange(BigDouble currentAmount, BigDouble incomingAmount, Vector3? sourcePosition)
    {
        // Set first, because the steps of both animations compute the shown amount from it.
        _currentAmount = currentAmount;
        if (sourcePosition is { } source && ShowTrail(incomingAmount, source)) return;
        ShowAnimation(incomingAmount);
    }

    public bool ShowTrail(BigDouble amount, Vector3 sourcePosition)
    {
        // Ends the running animations before the trail fields below are overwritten, so their last
        // steps still work with their own amounts.
        if (_trailAnimationInProgress) _trailUIManager.StopCoinsTrail();
        if (_textAnimationInProgress) StopTextOnlyAnimation();
        // Capped before the conversion, so a huge amount stays within the range of a double.
        var relative = Math.Truncate(BigDouble.Min(maxRelativeAmount, amount).ToDouble());
        // With the default limits this is one icon per two coins: 50 coins give 25 icons, and 200
        // or more give 100.
        var count = (int)Math.Floor(maxIconsCount * Math.Clamp(relative / maxRelativeAmount, 0.0, 1.0));
        // Small amounts still send one icon, and the division below never meets a zero count.
        if (count < 2) count = 1;
        _trailAmount = amount;
        // At least 1 per icon, so an amount below 1 is used up by its single landing.
        _trailShare = BigDouble.Max(amount / count, 1);
        return _trailUIManager.ShowCoinsTrail(count, sourcePosition, _onTrailStart, _onTrailUpdate, _onTrailFinish);
    }

    /// <summary>A change while a count runs joins it: the count moves what is incoming to 0, so the new amount shows in its next step.</summary>
    public void ShowAnimation(BigDouble amount)
    {
        if (_textAnimationInProgress) return;
        AnimateTextOnly(_currentAmount - amount, _currentAmount);
    }

    public void AnimateTextOnly(BigDouble start, BigDouble target)
    {
        // Comes before the new values are set, since completing the old count runs its callbacks
        // on the shared fields.
        StopTextOnlyAnimation();
        Span<char> startText = stackalloc char[BigDoubleFormatter.MaxLength];
        Span<char> targetText = stackalloc char[BigDoubleFormatter.MaxLength];
        BigDoubleFormatter.TryFormat(start, false, startText, out var startLength);
        BigDoubleFormatter.TryFormat(target, false, targetText, out var targetLength);
        // Compares what would be shown, not the values: a change too small to alter the formatted
        // text starts no count.
        if (startText[..startLength].SequenceEqual(targetText[..targetLength])) return;
        _countDifference = target - start;
        _countColor = GetTextColor(start, target);
        _countValue = 0f;
        _textAnimationTween = Runtime.Tweens.To(_getCountValue, _setCountValue, Duration, Duration)
            .SetSpeedBased()
            .SetEase(Ease.Linear)
            .OnStart(_onCountStart)
            .OnUpdate(_onCountStep)
            .OnComplete(_onCountComplete);
    }

    public void UpdateCurrent(BigDouble current, Color color)
    {
        // A count steps every frame: the text takes the characters into its own buffer, so no string is made.
        Span<char> text = stackalloc char[BigDoubleFormatter.MaxLength];
        BigDoubleFormatter.TryFormat(current, false, text, out var length);
        amountText.SetText(text[..length]);
        amountText.Color = color;
    }

    /// <summary>Green while coins arrive; a payment counts down in the normal colour.</summary>
    public Color GetTextColor(BigDouble start, BigDouble end) => start < end ? greenColor : defaultColor;

    /// <summary>Jumps the count to its end, so the stored amount shows in the normal colour.</summary>
    public void StopTextOnlyAnimation()
    {
        // The field is cleared before Complete runs the callbacks. With no count running, this
        // completes a default tween.
        var running = _textAnimationTween;
        _textAnimationTween = default;
        running.Complete();
    }

    public void StopTrailAnimation() => _trailUIManager.StopCoinsTrail();

    private void OnCountStart()
    {
        _textAnimationInProgress = true;
        _incomingAmount = _countDifference;
        UpdateCurrent(DisplayAmount, _countColor);
    }

    private void OnCountStep()
    {
        // For a rise from 100 to 150 the difference is 50; at a value of 0.25 the fraction is 0.5,
        // so 25 is still incoming and 125 is shown.
        _incomingAmount = BigDoubleExtensions.Lerp(_countDifference, BigDouble.Zero, 2f * _countValue);
        UpdateCurrent(DisplayAmount, _countColor);
    }

    private void OnCountComplete()
    {
        _incomingAmount = BigDouble.Zero;
        UpdateCurrent(DisplayAmount, defaultColor);
        _textAnimationInProgress = false;
    }

    private void OnTrailStart()
    {
        // The text is left alone here, so it stays at its last number until the first icon lands.
        _trailAnimationInProgress = true;
        _incomingAmount = _trailAmount;
    }

    private void OnTrailUpdate(int index)
    {
        // Five coins fly as two icons of 2.5, leaving 2.5 and then 0. The floor at zero keeps a
        // share larger than the remainder from pushing the text past the total.
        _incomingAmount = BigDouble.Max(BigDouble.Zero, _incomingAmount - _trailShare);
        UpdateCurrent(DisplayAmount, _incomingAmount > BigDouble.Zero ? greenColor : defaultColor);
    }

    private void OnTrailFinish()
    {
        // Clears any remainder left by rounding the shares, so the text ends exactly on the total.
        _incomingAmount = BigDouble.Zero;
        UpdateCurrent(DisplayAmount, defaultColor);
        _trailAnimationInProgress = false;
    }
}
