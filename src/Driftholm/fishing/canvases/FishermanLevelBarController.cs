/*
 * Draws the fisherman's progress bar from the experience held by FishingManager and plays a toast
 * when a level is reached. The catch and failure signals both lead to the same redraw, while the
 * level-up signal touches only the toast. Construct has to run before the component is enabled,
 * because OnEnable subscribes on the bus stored there. The toast is a single sequence, and
 * HideToast is the one place that kills it and puts its parts back to rest.
 */
using System.Globalization;
using System.Numerics;
using Core.Configs;
using Core.Configs.Definitions.Fishing;
using Driftholm.Platform;
using Driftholm.Platform.Signals;
using Driftholm.Platform.Tweens;
using Driftholm.Platform.UI;
using OrvaneFramework.Managers.Gameplay;

/// <summary>The fisherman's level and the experience gathered towards the next one, with a toast when a level is reached.</summary>
public class FishermanLevelBarController : Component
{
    private const float ToastRise = 30f;

    public Text levelText = null!;
    public Text progressText = null!;
    public Image fillImage = null!;
    public RectTransform levelUpToast = null!;
    public RectTransform levelFrame = null!;
    public CanvasGroup levelUpToastCanvasGroup = null!;
    public float slideOutDuration = 0.3f;
    public float slideOutDelay = 1f;
    public Vector3 bumpScale = new(1.3f, 1.3f, 1f);
    public float bumpDuration = 0.2f;

    /// <summary>
    /// HideToast runs from Start, before a toast has been shown, so Kill is also called on the
    /// default value.
    /// </summary>
    private Sequence _sequence;
    private FishingManager _fishingManager = null!;
    private SignalBus _signalBus = null!;
    private Action? _onFishCaught;
    private Action? _onFishingFailed;
    private Action? _onFishermanLevelUp;
    /// <summary>
    /// Starts below zero so that the first redraw differs even at 0 experience and fills in the
    /// texts.
    /// </summary>
    private int _shownExperience = -1;

    public void Construct(FishingManager fishingManager, SignalBus signalBus)
    {
        _fishingManager = fishingManager;
        _signalBus = signalBus;
    }

    public void UpdateLevelBar() => UpdateFishermanLevelBar();

    public void UpdateFishermanLevelBar()
    {
        var experience = _fishingManager.Experience;
        var row = Configuration.Fishing.GetFishermanDataByExperience(experience);
        if (row is null)
        {
            Runtime.Log.Error("Shouldn't happen!");
            return;
        }
        if (experience == _shownExperience) return;
        // Remembered only after a row was found, so a failed lookup leaves the old value and the
        // next call tries again.
        _shownExperience = experience;
        levelText.Value = row.FishermanLevel.ToString(CultureInfo.InvariantCulture);
        var previous = PreviousThreshold(row);
        var needed = row.FishermanExperienceNeeded;
        // At the top level the experience runs on past the last threshold: the bar stays full.
        var gathered = Math.Min(experience, needed) - previous;
        // With thresholds 100 and 250, 160 experience gives a fill of 60 / 150 = 0.4 and the text
        // "60 / 150"; 300 gives a full bar and "150 / 150". Equal thresholds would divide by zero,
        // so they show an empty bar.
        fillImage.FillAmount = previous == needed ? 0f : Math.Clamp((float)(experience - previous) / (needed - previous), 0f, 1f);
        progressText.Value = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", gathered, needed - previous);
    }

    public void ShowLevelUpToast()
    {
        // Ends a toast still running, so that two sequences never drive the same scale, height and
        // alpha.
        HideToast();
        levelUpToast.Transform.LocalPosition = Vector3.Zero;
        levelUpToastCanvasGroup.Alpha = 1f;
        var tweens = Runtime.Tweens;
        var toast = levelUpToast.GameObject;
        // The frame grows and shrinks back in two loops, the toast waits, then rises and fades
        // together. With the default durations that is 0.4 + 1 + 0.3 = 1.7 seconds.
        _sequence = tweens.Sequence()
            .OnStart(() => toast.SetActive(true))
            .Append(tweens.Scale(levelFrame.Transform, bumpScale, bumpDuration).SetEase(Ease.InOutSine).SetLoops(2, LoopType.Yoyo))
            .AppendInterval(slideOutDelay)
            .Append(tweens.LocalMoveY(levelUpToast.Transform, ToastRise, slideOutDuration).SetEase(Ease.OutSine))
            .Join(tweens.Fade(levelUpToastCanvasGroup, 0f, slideOutDuration).SetEase(Ease.OutCubic))
            .OnComplete(() => toast.SetActive(false));
    }

    public void HideToast()
    {
        _sequence.Kill();
        _sequence = default;
        // A sequence killed in the middle of the bump leaves the frame enlarged, so its scale is
        // reset by hand.
        levelFrame.Transform.LocalScale = Vector3.One;
        levelUpToastCanvasGroup.Alpha = 0f;
        levelUpToast.GameObject.SetActive(false);
    }

    /// <summary>
    /// The threshold of the level below, or 0 at the first level. A gap in the level numbers falls back on the
    /// row before in threshold order, so the bar never counts from a level that does not exist.
    /// </summary>
    private static int PreviousThreshold(FishermanData row)
    {
        if (row.FishermanLevel <= 1) return 0;
        var fishing = Configuration.Fishing;
        if (fishing.GetFishermanDataByLevel(row.FishermanLevel - 1) is { } below) return below.FishermanExperienceNeeded;
        var previous = 0;
        // Takes the largest threshold below this row's own, whatever order the keys come in. With
        // levels 1, 2 and 4 at 50, 120 and 300, level 4 finds no level 3 and counts from 120.
        foreach (var level in fishing.FishermanRewardOnLevel.Keys)
        {
            var threshold = fishing.GetFishermanDataByLevel(level)?.FishermanExperienceNeeded ?? 0;
            if (threshold < row.FishermanExperienceNeeded) previous = Math.Max(previous, threshold);
        }
        return previous;
    }

    protected override void Start() => HideToast();

    protected override void OnEnable()
    {
        // The delegate is made once and kept, so that OnDisable unsubscribes the very instance
        // that was subscribed here.
        _signalBus.Subscribe<FishingItemCatchSignal>(_onFishCaught ??= OnFishCaught);
        _signalBus.Subscribe<FishingFailedSignal>(_onFishingFailed ??= OnFishingFailed);
        _signalBus.Subscribe<FishermanLevelUpSignal>(_onFishermanLevelUp ??= OnFishermanLevelUp);
    }

    protected override void OnDisable()
    {
        HideToast();
        _signalBus.Unsubscribe<FishingItemCatchSignal>(_onFishCaught!);
        _signalBus.Unsubscribe<FishingFailedSignal>(_onFishingFailed!);
        _signalBus.Unsubscribe<FishermanLevelUpSignal>(_onFishermanLevelUp!);
    }

    private void OnFishCaught() => UpdateFishermanLevelBar();

    private void OnFishingFailed() => UpdateFishermanLevelBar();

    private void OnFishermanLevelUp() => ShowLevelUpToast();
}
