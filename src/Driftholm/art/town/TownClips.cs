namespace Driftholm.Art;

/// <summary>The animation names of the town's skeletons, and which of them are meant to loop.</summary>
public static class TownClips
{
    // Townspeople: customers and waiters.
    public const string Idle = "idle";
    public const string Walk = "walk";

    /// <summary>Walking with something held: smaller swings, so the tray stays level.</summary>
    public const string Carry = "carry";

    // The closed box of a stand.
    public const string BoxIdle = "Idle";
    public const string BoxOpen = "End";

    // The locked platform's buoy and the water round it.
    public const string BuoyIdle = "Idle";
    public const string BuoySink = "zanozenie";
    public const string Splash = "animation";

    // The fisherman.
    public const string FishermanIdle = "Idle_bezwetki";
    public const string FishermanSleep = "Idle_spi";
    public const string FishermanCast = "Rzut";
    public const string FishermanWait = "Idle";
    public const string FishermanReelFish = "Wylowienie_ryba";
    public const string FishermanReelTrash = "Wylowienie_smiec";

    /// <summary>Whether a clip is played looping; the one-off ones end on their last pose.</summary>
    public static bool Loops(string clip) => clip is not (BoxOpen or BuoySink or Splash or FishermanReelFish or FishermanReelTrash);
}
