using Driftholm.Platform;

namespace Driftholm.Art;

/// <summary>
/// The look of the interface in one place: a warm palette of sea, sand and wood, a type scale and the measures of
/// panels, buttons and shadows, all in units of the 1080 x 1920 reference canvas. Views take their colours and sizes
/// from here rather than writing their own.
/// </summary>
public static class Theme
{
    // Sea
    public static readonly Color SeaDeep = Rgb(0x1B5670);
    public static readonly Color Sea = Rgb(0x2E8BA6);
    public static readonly Color SeaLight = Rgb(0x82CFD8);
    public static readonly Color Foam = Rgb(0xE6F6F3);

    // Sand and paper
    public static readonly Color Cream = Rgb(0xFFF6E3);
    public static readonly Color Parchment = Rgb(0xF7E7C6);
    public static readonly Color Sand = Rgb(0xEBD3A6);

    // Wood
    public static readonly Color WoodDark = Rgb(0x6A4128);
    public static readonly Color Wood = Rgb(0x9A663C);
    public static readonly Color WoodLight = Rgb(0xC8925C);

    // Ink
    public static readonly Color Ink = Rgb(0x4A3223);
    public static readonly Color InkSoft = Rgb(0x8C6B50);

    // Accents
    public static readonly Color Coin = Rgb(0xF4B928);
    public static readonly Color CoinDeep = Rgb(0xB77A0C);
    public static readonly Color Leaf = Rgb(0x62BA5A);
    public static readonly Color LeafDeep = Rgb(0x3D8A3F);
    public static readonly Color Coral = Rgb(0xE4624F);
    public static readonly Color CoralDeep = Rgb(0xAE3F33);

    /// <summary>A price the player can pay, and one they cannot.</summary>
    public static readonly Color PriceAffordable = Rgb(0x7A4A22);
    public static readonly Color PriceUnaffordable = Rgb(0xD2473A);

    /// <summary>Face and lip of a button that cannot be used.</summary>
    public static readonly Color Disabled = Rgb(0xC2B5A3);
    public static readonly Color DisabledDeep = Rgb(0x918471);

    public static readonly Color Shadow = new(0.04f, 0.12f, 0.2f, 0.38f);
    public static readonly Color White = Color.White;

    // Type scale
    public const float DisplaySize = 76f;
    public const float TitleSize = 58f;
    public const float HeadingSize = 46f;
    public const float BodySize = 38f;
    public const float LabelSize = 34f;
    public const float CaptionSize = 29f;

    // Shapes
    public const float PanelRadius = 46f;
    public const float CardRadius = 30f;
    public const float ButtonRadius = 32f;
    public const float RimWidth = 8f;

    /// <summary>A radius larger than any element: the shape becomes a pill.</summary>
    public const float Pill = 10000f;

    // Spacing
    public const float SpaceSmall = 12f;
    public const float SpaceMedium = 24f;
    public const float SpaceLarge = 40f;

    // Soft shadows
    public const float ShadowDrop = 12f;
    public const float ShadowSoftness = 34f;
    public const float ButtonLip = 9f;

    public static Color Rgb(int rgb, float alpha = 1f) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);
}
