using Driftholm.Platform.UI;

namespace Utils.Extensions;

public static class ImageExtension
{
    /// <summary>Sets the graphic's alpha and keeps its red, green and blue.</summary>
    public static T ChangeAlpha<T>(this T g, float newAlpha) where T : Graphic
    {
        g.Color = g.Color with { A = newAlpha };
        return g;
    }
}
