using System.Numerics;
using Driftholm.Platform.Drawing;

/// <summary>Something the player claims, and that describes itself to the HUD.</summary>
public interface IGameReward
{
    /// <summary>Claims with a trail from <paramref name="trailSource"/>, a world position.</summary>
    void Claim(Vector3 trailSource);

    void Claim();

    Sprite? GetIcon();

    string? GetAmount();

    string? GetTooltipHeader();

    string? GetTooltipDescription();
}
