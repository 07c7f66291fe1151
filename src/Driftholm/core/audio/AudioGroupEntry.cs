namespace Core.Managers.Audio;

/// <summary>Pairs a group with the mixer parameter of its volume.</summary>
public sealed record AudioGroupEntry
{
    public AudioGroup TargetGroup { get; init; }

    public string GroupVolumeParam { get; init; } = "";
}
