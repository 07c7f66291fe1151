using OrvaneFramework.Data;

/// <summary>A catch of the fishing mini-game: a fish, or trash shown with a size instead of a weight.</summary>
public class FishableItem : Item
{
    /// <summary>Read by no code.</summary>
    public int minFishermanLevel { get; set; }

    public bool isTrash { get; set; }

    /// <summary>The size text shown for trash.</summary>
    public string? weight { get; set; }

    /// <summary>Kilograms; the weight shown for a fish is drawn between the two.</summary>
    public float weightMin { get; set; }

    public float weightMax { get; set; }

    public string? displayName { get; set; }

    /// <summary>The storage resource credited with one per catch.</summary>
    public ResourceData? resource { get; set; }
}
