/*
 * InitializeCanvas restarts a tween that drives SetFill from empty to full; disabling the object
 * kills it.
 */
using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Tweens;
using OrvaneFramework.Managers.Gameplay;

namespace Driftholm.Scenes.Templates;

/// <summary>A bar that fills over the work's time on the game clock, then hands over and hides.</summary>
public sealed class ProgressBarPanel : Component, IWaiterPanel, IMachineWorkingPanel
{
    public SpriteRenderer back = null!;
    public SpriteRenderer fill = null!;
    private Tween _timer;

    public void InitializeCanvas(float duration, Action customAction)
    {
        _timer.Kill();
        GameObject.SetActive(true);
        var width = fill.Sprite?.Size.X ?? 1f;
        SetFill(0f, width);
        var progress = 0f;
        _timer = Runtime.Tweens.To(() => progress, value => SetFill(progress = value, width), 1f, Math.Max(0.01f, duration))
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                // Hiding comes first so that the action can start this bar again; in the other
                // order the new run would be hidden at once.
                GameObject.SetActive(false);
                customAction();
            });
    }

    protected override void OnDisable() => _timer.Kill();

    private void SetFill(float amount, float width)
    {
        fill.Transform.LocalScale = new Vector3(Math.Max(0.001f, amount), 1f, 1f);
        // Shifting by half the missing width pins the left edge: at width 2 and amount 0.25 the
        // centre moves to -0.75, so the bar spans -1 to -0.5.
        fill.Transform.LocalPosition = new Vector3(-width * (1f - amount) * 0.5f, 0f, -0.01f);
    }
}
