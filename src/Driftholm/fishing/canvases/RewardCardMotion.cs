/*
 * Builds the shared fade and rise of the result cards as one sequence, which the calling card
 * keeps and kills when it is shown again or disabled.
 */
using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Tweens;
using Driftholm.Platform.UI;

/// <summary>How both result cards come and go: up and in, a pause, then further up and out.</summary>
internal static class RewardCardMotion
{
    public static Sequence Play(Component card, CanvasGroup group, float fadeInDuration, float fadeDelay, float fadeOutDuration)
    {
        var tweens = card.Runtime.Tweens;
        var transform = card.Transform;
        // An earlier run ends at height 5, or anywhere if killed, so each run starts again from
        // zero.
        transform.LocalPosition = Vector3.Zero;
        group.Alpha = 0f;
        return tweens.Sequence()
            .Append(tweens.Fade(group, 1f, fadeInDuration).SetEase(Ease.Linear))
            .Join(tweens.LocalMoveY(transform, 2f, fadeInDuration).SetEase(Ease.Linear))
            .AppendInterval(fadeDelay)
            .Append(tweens.Fade(group, 0f, fadeOutDuration).SetEase(Ease.Linear))
            .Join(tweens.LocalMoveY(transform, 5f, fadeOutDuration).SetEase(Ease.Linear));
    }
}
