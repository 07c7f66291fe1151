using Core.Managers;
using Driftholm.Platform;

namespace Core.UI.Components;

/// <summary>Registers the scene's coin trail with <see cref="TrailUIManager"/> for as long as its object exists.</summary>
public class TrailUIViewController : Component
{
    public IconTrail coinsTrail = null!;

    private TrailUIManager _trailUIManager = null!;

    public void Construct(TrailUIManager trailUIManager)
    {
        _trailUIManager = trailUIManager;
    }

    protected override void Awake() => _trailUIManager.Register(coinsTrail);

    protected override void OnDestroy() => _trailUIManager.Release(coinsTrail);
}
