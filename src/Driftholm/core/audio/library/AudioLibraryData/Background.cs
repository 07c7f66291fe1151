/*
 * Holds the background clip's lookup key; ClipName must match the library's spelling and case.
 */
using Core.Managers.Audio;
using Core.Managers.Audio.Library;

namespace AudioLibraryData;

public static class Background
{
    public static readonly AudioClipInfo RelaxingPianoMusic = new() { TargetGroup = AudioGroup.Background, ClipName = "Relaxing-Piano-Music" };
}
