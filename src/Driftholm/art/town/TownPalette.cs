using Driftholm.Platform;

namespace Driftholm.Art;

/// <summary>
/// The colours of the town: the interface's <see cref="Theme"/> (sea, sand, wood, ink, coin and the accents) and
/// the few more the world needs (planks and rope, metal, product and clothing colours), so that the world and the
/// panels read as one picture. Every outline is drawn in the one ink.
/// </summary>
public static class TownPalette
{
    // Sea
    public static readonly Color SeaDeep = Theme.SeaDeep;
    public static readonly Color Sea = Theme.Sea;
    public static readonly Color SeaMid = Rgb(0x3D9DB5);
    public static readonly Color SeaLight = Theme.SeaLight;
    public static readonly Color Foam = Theme.Foam;

    // Sand and paper
    public static readonly Color Cream = Theme.Cream;
    public static readonly Color Parchment = Theme.Parchment;
    public static readonly Color Sand = Theme.Sand;
    public static readonly Color Rope = Rgb(0xE2C48C);
    public static readonly Color RopeDark = Rgb(0xB08A52);

    // Wood
    public static readonly Color WoodDeep = Rgb(0x4F2F1C);
    public static readonly Color WoodDark = Theme.WoodDark;
    public static readonly Color Wood = Theme.Wood;
    public static readonly Color WoodLight = Theme.WoodLight;
    public static readonly Color Plank = Rgb(0xD9A368);
    public static readonly Color PlankLight = Rgb(0xEDC48A);

    // Ink: every outline, so that all pictures share one line
    public static readonly Color Ink = Theme.Ink;
    public static readonly Color InkSoft = Theme.InkSoft;

    // Metal and stone
    public static readonly Color Steel = Rgb(0xA9B7C0);
    public static readonly Color SteelLight = Rgb(0xDDE6EA);
    public static readonly Color SteelDark = Rgb(0x66757F);
    public static readonly Color Charcoal = Rgb(0x3A3F45);

    // Accents
    public static readonly Color Coin = Theme.Coin;
    public static readonly Color CoinLight = Rgb(0xFFE27A);
    public static readonly Color CoinDeep = Theme.CoinDeep;
    public static readonly Color Leaf = Theme.Leaf;
    public static readonly Color LeafLight = Rgb(0x9BDB7E);
    public static readonly Color LeafDeep = Theme.LeafDeep;
    public static readonly Color Coral = Theme.Coral;
    public static readonly Color CoralLight = Rgb(0xF48E74);
    public static readonly Color CoralDeep = Theme.CoralDeep;
    public static readonly Color Lemon = Rgb(0xFFD84A);
    public static readonly Color LemonLight = Rgb(0xFFF0A0);
    public static readonly Color Orange = Rgb(0xFF9A3C);
    public static readonly Color OrangeDeep = Rgb(0xD9701F);
    public static readonly Color Pink = Rgb(0xFF8FB1);
    public static readonly Color PinkLight = Rgb(0xFFC4D6);
    public static readonly Color PinkDeep = Rgb(0xD9577F);
    public static readonly Color Mint = Rgb(0x8EE0C4);
    public static readonly Color Sky = Rgb(0x6CB7F0);
    public static readonly Color SkyDeep = Rgb(0x3C82C4);
    public static readonly Color Navy = Rgb(0x3C4E8C);
    public static readonly Color NavyDeep = Rgb(0x283566);
    public static readonly Color Lilac = Rgb(0xB48CE0);
    public static readonly Color LilacDeep = Rgb(0x8060B8);
    public static readonly Color Teal = Rgb(0x3FB8AF);
    public static readonly Color TealDeep = Rgb(0x2A8A84);
    public static readonly Color Coffee = Rgb(0x8A5A3C);
    public static readonly Color CoffeeDeep = Rgb(0x5E3A24);

    // People
    public static readonly Color Blush = new(1f, 0.45f, 0.45f, 0.45f);
    public static readonly Color Eye = Rgb(0x2B1E17);

    public static readonly Color WaterShadow = Theme.Shadow;

    public static Color Rgb(int rgb, float alpha = 1f) => Theme.Rgb(rgb, alpha);

    /// <summary>The same colour with another alpha.</summary>
    public static Color Alpha(this Color color, float alpha) => color with { A = alpha };

    /// <summary>Towards white by <paramref name="amount"/> (0..1).</summary>
    public static Color Lighter(this Color color, float amount) => Color.Lerp(color, new Color(1f, 1f, 1f, color.A), amount);

    /// <summary>Towards a warm near-black by <paramref name="amount"/>, which keeps shadows from going grey.</summary>
    public static Color Darker(this Color color, float amount) => Color.Lerp(color, new Color(0.16f, 0.08f, 0.1f, color.A), amount);
}
