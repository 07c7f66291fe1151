/*
 * Turns a press or drag into a value and mirrors it in the anchors of the fill and handle. Pointer
 * events go through MoveTo, NormalizedValue and Value to the private Set, which clamps, rounds,
 * redraws and raises the event. Changed limits and SetValueWithoutNotify take the same path
 * without the event.
 */
using System.Numerics;

namespace Driftholm.Platform.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging along it. The fill
/// stretches from the start to the value and the handle sits at the value; both follow the handle's parent rectangle.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _value;
    private float _min;
    private float _max = 1f;

    public UiEvent<float> OnValueChanged { get; } = new();

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            // Pulls the value into the new range without raising OnValueChanged: a value of 0.2
            // becomes 0.5 under a minimum of 0.5.
            SetValueWithoutNotify(_value);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            SetValueWithoutNotify(_value);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) MoveTo(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) MoveTo(eventData);
    }

    /// <summary>
    /// Set returns early on an unchanged value, so a slider still at its starting value is first
    /// drawn here.
    /// </summary>
    protected internal override void OnEnable() => UpdateVisuals();

    private void Set(float value, bool notify)
    {
        // Math.Clamp throws if its limits are swapped, which can happen between setting the
        // minimum and the maximum, so they are put in order first.
        var clamped = Math.Clamp(value, MathF.Min(_min, _max), MathF.Max(_min, _max));
        if (WholeNumbers) clamped = MathF.Round(clamped);
        // With WholeNumbers, dragging within one step ends here and raises no repeated events.
        if (clamped == _value) return;
        _value = clamped;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(clamped);
    }

    private bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void MoveTo(PointerEventData eventData)
    {
        var track = HandleRect?.Parent ?? FillRect?.Parent ?? GetComponent<RectTransform>();
        if (track is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(track, eventData.Position, eventData.PressEventCamera, out var local)) return;
        var rect = track.Rect;
        // On a track starting at X -100 and 200 wide, a touch at 50 gives 0.75, or 0.25 when
        // reversed. Touches beyond the track fall outside 0 to 1 and are clamped by
        // NormalizedValue.
        var t = Vertical ? (local.Y - rect.Y) / MathF.Max(rect.Height, 1e-5f) : (local.X - rect.X) / MathF.Max(rect.Width, 1e-5f);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        var axis = Vertical ? 1 : 0;
        if (FillRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // At 0.75 the fill spans 0 to 0.75 of its parent, or 0.25 to 1 when reversed.
            if (Reversed) Set(ref min, axis, 1f - t);
            else Set(ref max, axis, t);
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (HandleRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            var at = Reversed ? 1f - t : t;
            // Both anchors meet at one point along the axis, so the parent's length moves the
            // handle without stretching it.
            Set(ref min, axis, at);
            Set(ref max, axis, at);
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }

    private static void Set(ref Vector2 vector, int axis, float value)
    {
        if (axis == 0) vector.X = value;
        else vector.Y = value;
    }
}
