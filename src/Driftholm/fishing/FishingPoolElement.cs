using System.Numerics;
using Driftholm.Platform;

/// <summary>One fishing spot on the water: one to three fish shadows, each sized, flipped and turned at random.</summary>
public class FishingPoolElement : Component
{
    public const int MinimumFishes = 3;

    public GameObject[] fishes = [];

    public void Initialize()
    {
        foreach (var fish in fishes) fish.SetActive(false);
        var random = Runtime.Random;
        // The template is checked for three fish when the scene is built; a shorter list only shows fewer.
        var count = Math.Min(random.Range(1, 4), fishes.Length);
        for (var i = 0; i < count; i++)
        {
            var scale = random.Range(0.5f, 2.0f);
            var flip = random.Range(0, 2);
            var angle = random.Range(0, 360);
            var fish = fishes[i];
            fish.SetActive(true);
            fish.Transform.LocalScale = flip == 1 ? new Vector3(scale, scale, 1f) : new Vector3(scale, -scale, 1f);
            fish.Transform.LocalEulerAngles += new Vector3(0f, 0f, angle);
        }
    }
}
