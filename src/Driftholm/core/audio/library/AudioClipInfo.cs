namespace Core.Managers.Audio.Library;

/// <summary>Names one clip of the library: its group and its name.</summary>
public sealed record AudioClipInfo
{
    public AudioGroup TargetGroup { get; init; }

    public string ClipName { get; init; } = "";
}
