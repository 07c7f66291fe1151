using System.Numerics;
using Core.UI.Components;

namespace Core.Managers;

/// <summary>
/// Holds the scene's coin trail so that services can start and stop it; it outlives scenes and is empty between
/// them, so a trail asked for outside the town reports that none was started.
/// </summary>
public class TrailUIManager
{
    private IconTrail? _coinsIconTrail;

    /// <summary>False when no trail is registered; the caller then shows the change some other way.</summary>
    public bool ShowCoinsTrail(int count, Vector3 startPosition, Action? onStart, Action<int>? onUpdate, Action? onFinish)
    {
        if (_coinsIconTrail is null) return false;
        _coinsIconTrail.SpawnIcons(count, startPosition, onStart, onUpdate, onFinish);
        return true;
    }

    /// <summary>Lands every icon still flying at once and runs the trail's finish.</summary>
    public void StopCoinsTrail() => _coinsIconTrail?.StopAnimation();

    public void Register(IconTrail trail) => _coinsIconTrail = trail;

    /// <summary>Forgets the trail only when it is the registered one, so a newer scene's trail survives an old scene's end.</summary>
    public void Release(IconTrail trail)
    {
        if (ReferenceEquals(_coinsIconTrail, trail)) _coinsIconTrail = null;
    }
}
