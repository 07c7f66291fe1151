/*
 * Builds a single scene that exercises sprites, text, lines, particles and a skeleton together.
 * Build paints its pictures through TestArt, places them with the private Sprite and Text helpers,
 * and returns an action that starts the particle burst. Coordinates are fixed by hand, and several
 * objects line up only because they repeat the same numbers. The sample strings are also read by
 * Program for its missing glyph report.
 */
using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Raylib;

namespace WindowTests.Host;

/// <summary>
/// Everything the backend draws in one picture: painted sprites (water, a panel, coins, a fish, a landing),
/// world text with Polish letters, punctuation and an inline coin icon, a line, a particle burst and an
/// animated figure.
/// </summary>
public static class ShowcaseScene
{
    public const string PolishSample = "Zażółć gęślą jaźń";
    public const string PolishCapitals = "ZAŻÓŁĆ GĘŚLĄ JAŹŃ";
    public const string Punctuation = "Połów – 12 × 3… — gotowe";

    public static Action<RaylibHost> Build(Runtime runtime, ArtLibrary art)
    {
        var camera = new GameObject(runtime, "Camera").AddComponent(new Camera { OrthographicSize = 9.6f, BackgroundColor = new Color(0.16f, 0.5f, 0.66f, 1f) });
        camera.Transform.Position = new Vector3(0f, 0f, -10f);

        // The water sprite is 12 by 48 units, so this scale stretches it to 18 by 24. It lies at z
        // = 5, further from the camera than the rest, and has the lowest sorting order.
        Sprite(runtime, TestArt.Water(art), new Vector3(0f, 0f, 5f), -10).Transform.LocalScale = new Vector3(1.5f, 0.5f, 1f);
        var ripple = TestArt.Ripple(art);
        foreach (var (x, y, s) in new[] { (-3.2f, 6.1f, 0.8f), (3.6f, 5.2f, 1.1f), (-3.8f, -2.6f, 1f), (3.9f, -8.1f, 0.9f), (-2.5f, -8.6f, 0.7f) })
        {
            Sprite(runtime, ripple, new Vector3(x, y, 4f), -9).Transform.LocalScale = new Vector3(s, s, 1f);
        }

        // The same word drawn twice: this dark, half-transparent copy sits 0.06 right and 0.06
        // down, one order below the white one, and reads as its shadow.
        Text(runtime, "Driftholm", new Vector3(0.06f, 7.54f, 0f), 1.7f, new Color(0.02f, 0.16f, 0.3f, 0.45f), 0);
        Text(runtime, "Driftholm", new Vector3(0f, 7.6f, 0f), 1.7f, Color.White, 1);

        Sprite(runtime, TestArt.Panel(art, 470, 330), new Vector3(0f, 2.6f, 0f), 1);
        Text(runtime, PolishSample, new Vector3(0f, 4.7f, 0f), 0.78f, TestArt.Ink, 2);
        Text(runtime, PolishCapitals, new Vector3(0f, 3.5f, 0f), 0.62f, TestArt.Ink, 2);
        // Registered under the default name "CoinImage", which the tag in the next text asks for.
        // The returned sprite is used again for the coins on the landing.
        var coin = TestArt.Coin(art);
        // No-break spaces group the digits, so the amount cannot be split across lines.
        Text(runtime, "<sprite=\"CoinImage\" sprite name=\"CoinImage\"> 1\u00A0250\u00A0000", new Vector3(0f, 2.1f, 0f), 0.85f, new Color(0.62f, 0.38f, 0.05f, 1f), 2);
        Text(runtime, Punctuation, new Vector3(0f, 0.85f, 0f), 0.5f, new Color(0.45f, 0.35f, 0.27f, 1f), 2);

        Sprite(runtime, TestArt.Platform(art), new Vector3(-0.6f, -5.6f, 0f), 3);
        var fisherman = new GameObject(runtime, "Fisherman");
        // The figure's origin is at its feet, so this point is where it stands. It falls on the
        // deck, since the landing at y = -5.6 has its pivot inside the planks.
        fisherman.Transform.Position = new Vector3(-2.3f, -5.75f, -1f);
        var figure = fisherman.AddComponent(new SkeletonAnimation { SkeletonData = TestArt.Fisherman(art), SortingOrder = 4 });
        figure.AnimationState.SetAnimation(0, "Idle", true);

        var rod = new GameObject(runtime, "Rod").AddComponent(new LineRenderer { Width = 0.09f, Color = new Color(0.45f, 0.28f, 0.14f, 1f), SortingOrder = 5 });
        rod.SetPosition(0, new Vector3(-1.8f, -4.7f, 0f));
        rod.SetPosition(1, new Vector3(-0.5f, -2.4f, 0f));
        var bobber = TestArt.Bobber(art);
        var line = new GameObject(runtime, "Line").AddComponent(new LineRenderer { Width = 0.025f, Color = new Color(0.95f, 0.95f, 0.9f, 0.85f), SortingOrder = 5 });
        // The line starts at the rod's tip and ends at the bobber's position. Both points are
        // repeated as plain numbers, so moving the rod or the bobber means changing them here too.
        line.SetPosition(0, new Vector3(-0.5f, -2.4f, 0f));
        line.SetPosition(1, new Vector3(3.9f, -8.05f, 0f));
        Sprite(runtime, bobber, new Vector3(3.9f, -8.05f, 0f), 5);

        foreach (var (x, y) in new[] { (-0.05f, -5.05f), (0.5f, -5.1f), (0.22f, -4.82f) }) Sprite(runtime, coin, new Vector3(x, y, 0f), 4);
        var fish = Sprite(runtime, TestArt.Fish(art), new Vector3(3.2f, -2.9f, 0f), 2);
        fish.Transform.LocalEulerAngles = new Vector3(0f, 0f, -25f);
        // The fish is painted with its head to the left, and flipping turns it to face right.
        fish.FlipX = true;

        var sparkles = new GameObject(runtime, "Sparkles");
        sparkles.Transform.Position = new Vector3(0.25f, -4.6f, 0f);
        var burst = sparkles.AddComponent(new ParticleBurst { Count = 18, Lifetime = 1.2f, Speed = 3.2f, Size = 0.16f, Gravity = 2f, Color = new Color(1f, 0.93f, 0.55f, 1f), Loop = true, SortingOrder = 6 });
        // Play waits for this action, which Main calls after the window has opened. The host
        // argument is not needed.
        return _ => burst.Play();
    }

    private static SpriteRenderer Sprite(Runtime runtime, Sprite sprite, Vector3 position, int order)
    {
        var go = new GameObject(runtime, sprite.Name);
        go.Transform.Position = position;
        return go.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
    }

    private static void Text(Runtime runtime, string text, Vector3 position, float size, Color color, int order)
    {
        var go = new GameObject(runtime, "Text");
        go.Transform.Position = position;
        go.AddComponent(new WorldText { Text = text, FontSize = size, Color = color, SortingOrder = order });
    }
}
