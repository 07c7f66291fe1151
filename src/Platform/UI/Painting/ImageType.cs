namespace Driftholm.Platform.UI;

public enum ImageType
{
    Simple,

    /// <summary>Shows <see cref="Image.FillAmount"/> of the image, from <see cref="Image.FillOrigin"/>.</summary>
    Filled,
}
