using Driftholm.Platform;
using Driftholm.Platform.UI;

namespace Driftholm.Art;

/// <summary>
/// Colours a theme button's face and lip by its style, and turns both a muted driftwood grey while the button cannot
/// be used, so an unaffordable purchase reads at a glance.
/// </summary>
public sealed class ThemeButtonLook : Component
{
    public ThemeButtonStyle style;
    public Image? face;
    public Image? lip;

    private Button? _button;
    private bool? _usable;

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void OnEnable() => Refresh();

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        var usable = _button?.IsInteractable() ?? true;
        if (_usable == usable) return;
        _usable = usable;
        var (faceColor, lipColor) = usable ? Colors(style) : (Theme.Disabled, Theme.DisabledDeep);
        if (face is not null) face.Color = faceColor;
        if (lip is not null) lip.Color = lipColor;
    }

    public static (Color Face, Color Lip) Colors(ThemeButtonStyle style) => style switch
    {
        ThemeButtonStyle.Primary => (Theme.Leaf, Theme.LeafDeep),
        ThemeButtonStyle.Secondary => (Theme.Sea, Theme.SeaDeep),
        ThemeButtonStyle.Danger => (Theme.Coral, Theme.CoralDeep),
        _ => (Theme.WoodLight, Theme.Wood),
    };
}
