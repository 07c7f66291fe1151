using Driftholm.Platform;
using Driftholm.Platform.Tweens;

namespace Core.UI.Views;

/// <summary>One part of a view's display or hide: each call returns the tween that its sequence plays.</summary>
public abstract class UIAnimation : Component
{
    public abstract Tween Show();

    public abstract Tween Hide();
}
