using Driftholm.Platform.Drawing;

namespace OrvaneFramework.Data;

/// <summary>A resource as the scene knows it: its wallet id and its icon.</summary>
public class ResourceData : DataObject
{
    /// <summary>The wallet id, for example "Coins".</summary>
    public string? resourceId;

    public Sprite? resourceSprite;
}
