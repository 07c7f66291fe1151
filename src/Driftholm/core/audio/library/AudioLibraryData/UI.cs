/*
 * Holds the UI group's lookup keys; AudioLibrary.GetAudioClip matches each ClipName by exact
 * spelling and case.
 */
using Core.Managers.Audio;
using Core.Managers.Audio.Library;

namespace AudioLibraryData;

public static class UI
{
    public static readonly AudioClipInfo ButtonClick = new() { TargetGroup = AudioGroup.UI, ClipName = "Button-Click" };

    public static readonly AudioClipInfo SoftPop = new() { TargetGroup = AudioGroup.UI, ClipName = "Soft-Pop" };
}
