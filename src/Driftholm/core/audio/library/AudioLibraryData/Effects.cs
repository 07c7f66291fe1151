/*
 * Holds lookup keys for the effects group, each pairing the group with the clip name that
 * AudioLibrary.GetAudioClip compares case-sensitively.
 */
using Core.Managers.Audio;
using Core.Managers.Audio.Library;

namespace AudioLibraryData;

public static class Effects
{
    public static readonly AudioClipInfo CoinClink = new() { TargetGroup = AudioGroup.Effects, ClipName = "Coin-Clink" };

    public static readonly AudioClipInfo PurchaseChime = new() { TargetGroup = AudioGroup.Effects, ClipName = "Purchase-Chime" };

    public static readonly AudioClipInfo UpgradeSparkle = new() { TargetGroup = AudioGroup.Effects, ClipName = "Upgrade-Sparkle" };

    /// <summary>
    /// The field name is what ToPascalCase makes of the clip name: "Level-Up-Fanfare" loses its
    /// hyphens and becomes LevelUpFanfare.
    /// </summary>
    public static readonly AudioClipInfo LevelUpFanfare = new() { TargetGroup = AudioGroup.Effects, ClipName = "Level-Up-Fanfare" };

    public static readonly AudioClipInfo FishingSplash = new() { TargetGroup = AudioGroup.Effects, ClipName = "Fishing-Splash" };

    public static readonly AudioClipInfo FishingReel = new() { TargetGroup = AudioGroup.Effects, ClipName = "Fishing-Reel" };
}
