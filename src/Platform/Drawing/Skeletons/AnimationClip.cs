namespace Driftholm.Platform.Drawing;

/// <summary>A named animation of a skeleton: how long one cycle lasts and which motion it plays, at what strength.</summary>
public sealed record AnimationClip(string Name, float Duration, ClipMotion Motion = ClipMotion.Still, float Strength = 1f);
