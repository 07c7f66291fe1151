using Driftholm.Platform.Drawing;

/// <summary>A product that customers order and stands make, or a catch.</summary>
public class Item : DataObject
{
    public string? id { get; set; }

    public Sprite? icon { get; set; }
}
