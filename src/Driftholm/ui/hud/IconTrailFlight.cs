using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Tweens;
using Driftholm.Platform.UI;

namespace Core.UI.Components;

/// <summary>
/// One icon's flight, kept on the pooled icon with its delegates made once, so that a trail flown with warm icons
/// allocates nothing.
/// </summary>
public sealed class IconTrailFlight : Component
{
    private readonly Func<Vector3> _getPosition;
    private readonly Action<Vector3> _setPosition;
    private readonly Func<Vector3> _getEuler;
    private readonly Action<Vector3> _setEuler;
    private readonly Action _onStart;
    private readonly Action _onLanded;
    private IconTrail? _trail;
    private Action<int>? _onUpdate;
    private int _index;
    private Image? _image;

    public IconTrailFlight()
    {
        _getPosition = () => Transform.Position;
        _setPosition = p => Transform.Position = p;
        _getEuler = () => Transform.LocalEulerAngles;
        _setEuler = e => Transform.LocalEulerAngles = e;
        _onStart = () => SetImage(true);
        _onLanded = Landed;
    }

    internal Tween Fly(IconTrail trail, int index, Action<int>? onUpdate, Vector3 burst, Vector3 bend, Vector3 nearTarget, Vector3 target, float duration)
    {
        (_trail, _index, _onUpdate) = (trail, index, onUpdate);
        _image ??= GetComponent<Image>();
        SetImage(false);
        Span<Vector3> points = [burst, bend, nearTarget, target];
        return Runtime.Tweens.Path(_getPosition, _setPosition, points, duration, 10, keepZ: true)
            .SetTarget(Transform)
            .OnStart(_onStart)
            .OnComplete(_onLanded);
    }

    /// <summary>Turns the icon back upright over the flight.</summary>
    internal Tween Straighten(float duration)
    {
        var euler = Transform.LocalEulerAngles;
        // The short way round, so an icon never spins more than half a turn.
        var z = euler.Z > 180f ? 360f : 0f;
        return Runtime.Tweens.To(_getEuler, _setEuler, new Vector3(euler.X, euler.Y, z), duration).SetTarget(Transform);
    }

    private void Landed()
    {
        SetImage(false);
        var (trail, index, onUpdate) = (_trail, _index, _onUpdate);
        _trail = null;
        _onUpdate = null;
        trail?.Land(GameObject);
        onUpdate?.Invoke(index);
    }

    private void SetImage(bool on)
    {
        if (_image is not null) _image.Enabled = on;
    }
}
