using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.UI;
using Rect = Driftholm.Platform.UI.Rect;

namespace Core.UI.Components;

/// <summary>
/// Fits its panel to the screen's safe area (the top and bottom edges only when asked), and stretches the optional
/// bars over the strips left above and below. It applies again whenever the safe area, orientation or size change.
/// </summary>
public sealed class SafeAreaScaler : Component
{
    public bool conformTop = true;
    public RectTransform? topBar;
    public bool conformBottom;
    public RectTransform? bottomBar;

    private RectTransform? _panel;
    private Rect _lastSafeArea;
    private ScreenOrientation _lastOrientation;
    private Vector2 _lastResolution;
    private bool _applied;

    protected override void Start()
    {
        _panel = GetComponent<RectTransform>();
        if (_panel is null)
        {
            Runtime.Log.Error("Cannot apply safe area - no RectTransform found on " + GameObject.Name);
            GameObject.Destroy();
            return;
        }
        if (Screen() is { } screen) Apply(screen);
    }

    protected override void Update()
    {
        if (_panel is null || Screen() is not { } screen) return;
        var resolution = screen.Size;
        if (_applied && screen.SafeArea == _lastSafeArea && screen.Orientation == _lastOrientation && Vector2.DistanceSquared(resolution, _lastResolution) < 1e-10f) return;
        Apply(screen);
    }

    private Driftholm.Platform.UI.Screen? Screen() => GameObject.GetComponentInParent<Canvas>()?.Screen;

    private void Apply(Driftholm.Platform.UI.Screen screen)
    {
        var safe = screen.SafeArea;
        var width = (float)screen.Width;
        var height = (float)screen.Height;
        var bottom = conformBottom ? safe.Y : 0f;
        // Without conforming, the panel reaches the top edge exactly.
        var top = conformTop ? (safe.Y + safe.Height) / height : 1f;
        Anchor(_panel!, new Vector2(safe.X / width, bottom / height), new Vector2((safe.X + safe.Width) / width, top));
        if (topBar is not null) Anchor(topBar, new Vector2(0f, top), Vector2.One);
        if (bottomBar is not null) Anchor(bottomBar, Vector2.Zero, new Vector2(1f, bottom / height));
        _lastSafeArea = safe;
        _lastOrientation = screen.Orientation;
        _lastResolution = screen.Size;
        _applied = true;
    }

    private static void Anchor(RectTransform rect, Vector2 min, Vector2 max)
    {
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }
}
