/*
 * Scrolls by shifting the anchored position of Content behind the view. The drag handlers record
 * where pointer and content began and place the content from that start; the wheel moves it in
 * steps. LateUpdate coasts or springs back while no drag is on, samples a drag's speed into
 * Velocity, and raises OnValueChanged if the content has moved. Offset, built on Bounds, tells
 * them how far the content would have to go back to cover the view. The normalised properties work
 * from Bounds too, so they follow the content's current size.
 */
using System.Numerics;

namespace Driftholm.Platform.UI;

/// <summary>
/// A viewport onto a larger content rectangle, moved by dragging (with inertia and an elastic pull at the ends) and by
/// the wheel. Its position is normalised: (0, 0) shows the content's bottom left, (0, 1) its top left. It moves on
/// unscaled time, so a paused game still scrolls.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    /// <summary>
    /// Content position as LateUpdate last recorded it; the difference from it gives the drag speed
    /// and the change notice, whichever code moved the content.
    /// </summary>
    private Vector2 _previousPosition;
    private bool _dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle unless set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back from past its end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 90f;

    /// <summary>
    /// In canvas units per second. With Inertia off, LateUpdate zeroes it outside a drag on an axis
    /// that is not springing back.
    /// </summary>
    public Vector2 Velocity { get; set; }

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public bool IsDragging => _dragging;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    private RectTransform View => Viewport ?? GetComponent<RectTransform>()!;

    /// <summary>
    /// Ends coasting only; content past an elastic end still springs back, because LateUpdate acts
    /// on the offset as well.
    /// </summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(View, eventData.Position, eventData.PressEventCamera, out _pointerStart)) return;
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(View, eventData.Position, eventData.PressEventCamera, out var pointer)) return;
        // Counted from the start of the drag, not from the last event, so the content retraces its
        // path when the pointer comes back from beyond an end.
        var position = _contentStart + Mask(pointer - _pointerStart);
        var offset = Offset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var view = View.Rect.Size;
            // The position now sits at the end; taking off the damped overshoot lets it pass by
            // less than the pointer did. Dragged 100 units too far in a 1000-unit view, the offset
            // is -100, RubberDelta gives about -52, and the content rests 52 units past its end.
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, view.Y);
        }
        Move(position);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        var delta = eventData.ScrollDelta;
        // A wheel that turns one way scrolls whichever axis the view moves along.
        if (Horizontal && !Vertical && delta.X == 0f) delta.X = -delta.Y;
        var position = Content.AnchoredPosition + Mask(new Vector2(-delta.X, -delta.Y) * ScrollSensitivity);
        // Elastic content is held at its end here as well, so the wheel does not overshoot.
        if (MovementType != MovementType.Unrestricted) position += Offset(position - Content.AnchoredPosition);
        Velocity = Vector2.Zero;
        Move(position);
    }

    protected internal override void OnDisable()
    {
        // A flag left set after disabling in mid-drag would keep LateUpdate from coasting or
        // springing back.
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        var content = Content;
        if (content is null) return;
        var delta = Runtime.Time.UnscaledDeltaTime;
        if (delta <= 0f) return;
        var offset = Offset(Vector2.Zero);
        var position = content.AnchoredPosition;
        if (!_dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var velocity = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                if (MovementType == MovementType.Elastic && offset[axis] != 0f)
                {
                    var speed = velocity[axis];
                    // The spring takes over the coasting speed, so a fling can run on a little
                    // past the end before it turns back.
                    position[axis] = SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, Elasticity, delta);
                    velocity[axis] = MathF.Abs(speed) < 1f ? 0f : speed;
                }
                else if (Inertia)
                {
                    // Raising the rate to the elapsed time makes the slowdown independent of the
                    // frame rate: at 0.135, a speed of 1000 falls to about 367 after half a
                    // second.
                    velocity[axis] *= MathF.Pow(DecelerationRate, delta);
                    // The decay alone would only creep towards zero, so below 1 unit per second
                    // the axis counts as stopped.
                    if (MathF.Abs(velocity[axis]) < 1f) velocity[axis] = 0f;
                    position[axis] += velocity[axis] * delta;
                }
                else
                {
                    velocity[axis] = 0f;
                }
            }
            Velocity = velocity;
            // Cuts the step back to the end. A gap left by content that shrank is also closed
            // here, in one step.
            if (MovementType == MovementType.Clamped) position += Offset(position - content.AnchoredPosition);
            Move(position);
        }
        if (_dragging && Inertia)
        {
            var moved = (content.AnchoredPosition - _previousPosition) / delta;
            // Blending evens out jerky pointer movement: at 60 frames a second, each frame takes
            // Velocity a sixth of the way to the latest speed. After release the content coasts
            // with the result.
            Velocity = Vector2.Lerp(Velocity, moved, MathF.Min(delta * 10f, 1f));
        }
        if (content.AnchoredPosition != _previousPosition)
        {
            // Recorded before the event, so content moved by a listener is reported on the next
            // LateUpdate.
            _previousPosition = content.AnchoredPosition;
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    private Vector2 Mask(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);

    private void Move(Vector2 position)
    {
        position = new Vector2(Horizontal ? position.X : Content!.AnchoredPosition.X, Vertical ? position.Y : Content!.AnchoredPosition.Y);
        Content!.AnchoredPosition = position;
    }

    /// <summary>The content's box in the viewport's space; content smaller than the view counts as the view's size, aligned by its pivot.</summary>
    private (Vector2 Min, Vector2 Max) Bounds(out Rect view)
    {
        view = View.Rect;
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        Content!.GetWorldCorners(corners);
        var toView = View.Transform.WorldToLocalMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var local = System.Numerics.Vector3.Transform(corners[i], toView);
            min = Vector2.Min(min, new Vector2(local.X, local.Y));
            max = Vector2.Max(max, new Vector2(local.X, local.Y));
        }
        // For content 300 high in a view of 500 with pivot Y 1, the excess of 200 all goes below,
        // so the box keeps its top and fills the view.
        var excess = Vector2.Max(Vector2.Zero, view.Size - (max - min));
        var pivot = Content.Pivot;
        return (min - excess * pivot, max + excess * (Vector2.One - pivot));
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to go back to cover the view.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (Content is null || MovementType == MovementType.Unrestricted) return Vector2.Zero;
        var (min, max) = Bounds(out var view);
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !Horizontal : !Vertical) continue;
            var low = min[axis] + delta[axis];
            var high = max[axis] + delta[axis];
            // The box is at least as large as the view, so a gap opens at one end of an axis at a
            // time. With a view from 0 to 500 and content reaching up to 300, the offset is +200.
            if (low > view.Min[axis]) offset[axis] = view.Min[axis] - low;
            else if (high < view.Max[axis]) offset[axis] = view.Max[axis] - high;
        }
        return offset;
    }

    private float GetNormalized(int axis)
    {
        if (Content is null) return 0f;
        var (min, max) = Bounds(out var view);
        var hidden = max[axis] - min[axis] - view.Size[axis];
        if (hidden <= 1e-4f) return view.Min[axis] > min[axis] + 1e-4f ? 1f : 0f;
        // With 1500 of content in a view of 500, 1000 is hidden; 250 of it below the view gives
        // 0.25. Content pulled past an end reads below 0 or above 1.
        return (view.Min[axis] - min[axis]) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null) return;
        // Rows added this frame must count before the position is worked out from the content's size.
        UiLayout.Run(Content);
        var (min, max) = Bounds(out var view);
        var hidden = max[axis] - min[axis] - view.Size[axis];
        // Where the box's lower edge must lie: level with the view's at 0, the whole hidden length
        // below it at 1.
        var wanted = view.Min[axis] - value * hidden;
        var position = Content.AnchoredPosition;
        position[axis] += wanted - min[axis];
        Content.AnchoredPosition = position;
        Velocity = Vector2.Zero;
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / MathF.Max(viewSize, 1f) + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring towards <paramref name="target"/>, settling in about <paramref name="smoothTime"/> seconds.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float delta)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * delta;
        // Approximates e to the power -x; a 0.1 s spring at 60 frames a second has x = 0.333 and
        // keeps about 0.717.
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * delta;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // True when the step has reached or passed the target; it then lands exactly there with no
        // speed left, so the spring does not swing.
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = (output - target) / delta;
        }
        return output;
    }
}
