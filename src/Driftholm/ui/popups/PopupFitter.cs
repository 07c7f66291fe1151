using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.UI;

namespace OrvaneFramework.Controllers.Gameplay;

/// <summary>
/// Keeps a centred pop-up card inside its canvas at any window shape: a card with a scrolling list first gives up
/// height down to <see cref="minHeight"/>, then the whole card scales down evenly so nothing is cut off.
/// </summary>
public sealed class PopupFitter : Component
{
    public Vector2 preferredSize = new(960f, 1500f);

    /// <summary>The height the card may shrink to before it scales; the preferred height for a card that cannot shrink.</summary>
    public float minHeight = 1500f;

    /// <summary>Room kept free around the card, in canvas units.</summary>
    public float margin = 48f;

    /// <summary>How far the card's header ribbon stands above its top edge; the card moves down to make room for it.</summary>
    public float topOverhang = 64f;

    private RectTransform? _rect;
    private Vector2 _lastParentSize = new(-1f);

    protected override void OnEnable()
    {
        _rect = GetComponent<RectTransform>();
        _lastParentSize = new Vector2(-1f);
        Fit();
    }

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        var parent = _rect?.Parent;
        if (_rect is null || parent is null) return;
        var available = parent.Size;
        if (available == _lastParentSize) return;
        _lastParentSize = available;
        var room = available - new Vector2(margin * 2f, margin * 2f + topOverhang);
        var height = Math.Clamp(room.Y, Math.Min(minHeight, preferredSize.Y), preferredSize.Y);
        var scale = MathF.Min(1f, MathF.Min(room.X / preferredSize.X, room.Y / height));
        scale = MathF.Max(scale, 0.1f);
        _rect.SizeDelta = new Vector2(preferredSize.X, height);
        _rect.AnchoredPosition = new Vector2(0f, -topOverhang * scale / 2f);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
