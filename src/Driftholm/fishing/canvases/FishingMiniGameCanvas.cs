using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Tweens;
using Driftholm.Platform.UI;
using OrvaneFramework.Managers.Gameplay;

/// <summary>The timing bar: a knob runs to and fro, and a catch is a hit when the knob stops inside the success zone.</summary>
public class FishingMiniGameCanvas : GameplayCanvas
{
    private const float FlashDuration = 0.2f;

    public RectTransform endPoint = null!;
    public RectTransform startPoint = null!;
    public RectTransform knob = null!;
    public RectTransform success = null!;
    public RectTransform background = null!;
    public Image successImage = null!;
    public Image failImage = null!;

    private Sequence _sequence;
    private FishingManager _fishingManager = null!;

    public FishingMiniGameCanvas()
    {
        _canvasVisible = true;
    }

    public bool IsVisible => _canvasVisible;

    public void Construct(FishingManager fishingManager)
    {
        _fishingManager = fishingManager;
    }

    public override void InitializeCanvas(Action customAction)
    {
        _sequence.Kill();
        _sequence = default;
        BaseInitialize();
        var row = _fishingManager.FishermanData!;
        AdjustKnobWidth(row.MiniGameBarSize);
        PlaySequence(row.MiniGamePillSpeed);
    }

    public bool IsPlaying() => _sequence.IsPlaying;

    public bool CatchFish()
    {
        if (!_sequence.IsPlaying) return false;
        _sequence.Pause();
        var point = KnobInZoneSpace();
        var zone = success.Rect;
        var hit = zone.XMin <= point.X && point.X < zone.XMin + zone.Width && zone.YMin <= point.Y && point.Y < zone.YMin + zone.Height;
        Flash(hit ? successImage : failImage);
        return hit;
    }

    public void AdjustKnobWidth(float knobSize)
    {
        var width = Math.Clamp(knobSize, 0f, 1f) * background.Size.X;
        success.SizeDelta = new Vector2(width, success.SizeDelta.Y);
        var bar = background.Rect.Width;
        var zone = success.Rect.Width;
        var x = Runtime.Random.Range(zone / 2f - bar / 2f, bar / 2f - zone / 2f);
        success.AnchoredPosition = new Vector2(x, success.AnchoredPosition.Y);
    }

    public void PlaySequence(float speed)
    {
        var from = startPoint.Transform.LocalPosition;
        var to = endPoint.Transform.LocalPosition;
        knob.Transform.LocalPosition = from;
        // Both legs run between the same two points, so their speed fixes their length up front.
        var duration = MathF.Abs(to.X - from.X) / speed;
        var tweens = Runtime.Tweens;
        _sequence = tweens.Sequence()
            .Append(tweens.LocalMoveX(knob.Transform, to.X, duration).SetEase(Ease.Linear))
            .Append(tweens.LocalMoveX(knob.Transform, from.X, duration).SetEase(Ease.Linear))
            .SetLoops(-1, LoopType.Restart);
    }

    /// <summary>
    /// The knob in the zone's own space. Both ride on the bar, so when neither is turned or scaled against it they
    /// are compared in the bar's space, where an edge stays an edge; a round trip through the world would round it.
    /// </summary>
    private Vector3 KnobInZoneSpace()
    {
        var zone = success.Transform;
        if (knob.Transform.Parent == zone.Parent && zone.LocalScale == Vector3.One && zone.LocalRotation == Quaternion.Identity)
        {
            return knob.Transform.LocalPosition - zone.LocalPosition;
        }
        return zone.InverseTransformPoint(knob.Transform.Position);
    }

    private void Flash(Image image)
    {
        Runtime.Tweens.To(() => image.Color, value => image.Color = value, Color.White, FlashDuration).SetLoops(2, LoopType.Yoyo);
    }
}
