using Driftholm.Platform;
using Driftholm.Platform.Drawing;

namespace Driftholm.Art;

/// <summary>
/// Ties an effect's visibility to the one-shot clip on its skeleton's first track, so it never rests in a last
/// pose: a splash shows only while its clip plays; a buoy that sinks shows until its sinking clip has played.
/// </summary>
public sealed class PlayOnceVisibility : Component
{
    private SkeletonAnimation? _skeleton;

    /// <summary>Whether the skeleton shows before any one-shot clip has played (a buoy) or only while one plays (a splash).</summary>
    public bool ShownBeforePlay { get; set; }

    protected override void Awake()
    {
        _skeleton = GetComponent<SkeletonAnimation>();
        Apply();
    }

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (_skeleton is null) return;
        var current = _skeleton.AnimationState.GetCurrent(0);
        var oneShot = current is { IsEmptyAnimation: false, Loop: false };
        var shown = oneShot ? !current!.IsComplete : ShownBeforePlay;
        var color = _skeleton.Skeleton.Color;
        var alpha = shown ? 1f : 0f;
        if (color.A != alpha) _skeleton.Skeleton.Color = color with { A = alpha };
    }
}
