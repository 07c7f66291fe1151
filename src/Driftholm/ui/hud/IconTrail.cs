using System.Numerics;
using Core.Managers.Pooling;
using Driftholm.Platform;
using Driftholm.Platform.Tweens;
using Driftholm.Platform.UI;

namespace Core.UI.Components;

/// <summary>
/// Bursts pooled icons out of a point and flies them one after another to a target element: all leave together,
/// each bends around the burst and lands a little later than the one before.
/// </summary>
public class IconTrail : Component
{
    public Prefab imageToSpawn = null!;
    public RectTransform target = null!;
    public Ease ease = Ease.InOutElastic;
    public float initialDuration = 1f;
    public float sequentialFlightDuration = 1f;
    public int maxImageCount = 50;
    public float minExplodeCircleRadius = 0.5f;
    public float maxExplodeCircleRadius = 1f;
    public bool randomizeRotation;

    private UIPoolManager _poolManager = null!;
    private Sequence _animationSequence;

    public void Construct(UIPoolManager poolManager)
    {
        _poolManager = poolManager;
    }

    /// <summary>The running trail, if any.</summary>
    public bool IsPlaying => _animationSequence.IsActive;

    protected override void Start() => _poolManager.WarmPool(imageToSpawn, maxImageCount);

    protected override void OnDisable() => StopAnimation();

    public void SpawnIcons(int amount, Vector3 startPos, Action? onStart, Action<int>? onUpdate, Action? onComplete, RectTransform? customTarget = null)
    {
        StopAnimation();
        var sequence = Runtime.Tweens.Sequence();
        if (onStart is not null) sequence.OnStart(onStart);
        if (onComplete is not null) sequence.OnComplete(onComplete);
        if (amount > maxImageCount)
        {
            Runtime.Log.Warning(string.Format("Invalid configuration, amountRequested:{0} maxAmount:{1}", amount, maxImageCount));
            amount = maxImageCount;
        }
        var targetPoint = (customTarget ?? target).Transform.Position;
        for (var i = 0; i < amount; i++)
        {
            var icon = _poolManager.SpawnObject(imageToSpawn, Transform, false);
            var flight = icon.GetComponent<IconTrailFlight>() ?? icon.AddComponent(new IconTrailFlight());
            // Laid out once where the pool put it, so that the layout takes the move below as the icon's own.
            icon.GetComponent<RectTransform>()?.Sync();
            icon.Transform.Position = startPos;
            icon.Transform.Rotation = StartRotation();
            var burst = GetRandomPositionInExplodeCircle(new Vector2(startPos.X, startPos.Y));
            var nearTarget = startPos + 0.8f * (targetPoint - startPos) + 0.5f * (burst - startPos);
            var bend = GetParabolaExtent(nearTarget, burst, startPos);
            var duration = initialDuration + (float)i / amount * sequentialFlightDuration;
            var path = flight.Fly(this, i, onUpdate, burst, bend, nearTarget, targetPoint, duration).SetEase(ease);
            sequence.Insert(0f, path);
            if (randomizeRotation) sequence.Insert(0f, flight.Straighten(duration));
        }
        _animationSequence = sequence;
    }

    /// <summary>Every icon still flying lands at once (with its landing step), then the trail's own completion runs.</summary>
    public void StopAnimation()
    {
        var running = _animationSequence;
        _animationSequence = default;
        running.Complete();
    }

    /// <summary>A point of the ring around the start, spread evenly over the ring's area; its z is 0.</summary>
    public Vector3 GetRandomPositionInExplodeCircle(Vector2 elementStartPos)
    {
        var direction = Runtime.Random.InsideUnitCircle();
        direction = direction.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(direction);
        var min = minExplodeCircleRadius;
        var max = maxExplodeCircleRadius;
        var radius = MathF.Sqrt(min * min + Runtime.Random.Value * (max * max - min * min));
        return new Vector3(elementStartPos.X + direction.X * radius, elementStartPos.Y + direction.Y * radius, 0f);
    }

    /// <summary>The bend of a flight: up to a fifth of its length to one side, more for bursts further out.</summary>
    public Vector3 GetParabolaExtent(Vector3 targetPoint, Vector3 sourcePoint, Vector3 startPos)
    {
        var dx = targetPoint.X - sourcePoint.X;
        var dy = targetPoint.Y - sourcePoint.Y;
        var dist = Vector2.Distance(new Vector2(startPos.X, startPos.Y), new Vector2(sourcePoint.X, sourcePoint.Y));
        var width = maxExplodeCircleRadius - minExplodeCircleRadius;
        // A ring without width puts every burst on its outer edge; dividing by its width would give no number at all.
        var t = width > 0f ? 0.2f * Math.Clamp((dist - minExplodeCircleRadius) / width, 0f, 1f) : 0.2f;
        var mid = sourcePoint + 0.5f * (targetPoint - sourcePoint);
        return sourcePoint.X > 0f ? mid + t * new Vector3(dy, -dx, 0f) : mid + t * new Vector3(-dy, dx, 0f);
    }

    internal void Land(GameObject icon) => _poolManager.ReleaseObject(icon);

    private Quaternion StartRotation()
    {
        if (!randomizeRotation) return Quaternion.Identity;
        var random = RandomRotation();
        var turn = new Quaternion(0f, 0f, random.Z, random.W);
        return turn.LengthSquared() > 0f ? Quaternion.Normalize(turn) : Quaternion.Identity;
    }

    /// <summary>A rotation drawn uniformly over all rotations.</summary>
    private Quaternion RandomRotation()
    {
        var random = Runtime.Random;
        var (u1, u2, u3) = (random.Value, random.Value, random.Value);
        var a = MathF.Sqrt(1f - u1);
        var b = MathF.Sqrt(u1);
        return new Quaternion(a * MathF.Sin(MathF.Tau * u2), a * MathF.Cos(MathF.Tau * u2), b * MathF.Sin(MathF.Tau * u3), b * MathF.Cos(MathF.Tau * u3));
    }
}
