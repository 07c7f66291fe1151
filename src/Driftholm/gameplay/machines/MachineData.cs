using Driftholm.Platform;
using Driftholm.Platform.Drawing;

/// <summary>One kind of machine: its display name, its stand picture and template, and the item its stands make.</summary>
public class MachineData : DataObject
{
    public string name = "";

    public Sprite? standImage;

    public Prefab machineTemplate = null!;

    /// <summary>Not read: production times come from the machines configuration.</summary>
    public float BaseWorkTimeInSeconds;

    public Item manufacturedItem = null!;
}
