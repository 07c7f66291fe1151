using System.Numerics;
using Driftholm.Platform.Drawing;

/// <summary>The reward of a quest not done yet: nothing to claim, nothing to show.</summary>
public class EmptyReward : IGameReward
{
    public void Claim(Vector3 trailSource)
    {
    }

    public void Claim()
    {
    }

    public Sprite? GetIcon() => null;

    public string? GetAmount() => null;

    public string? GetTooltipHeader() => null;

    public string? GetTooltipDescription() => null;
}
