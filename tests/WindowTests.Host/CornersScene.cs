using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Raylib;

namespace WindowTests.Host;

/// <summary>Marks the screen's bottom left red and its top right green, placed through the camera's screen-to-world mapping.</summary>
public static class CornersScene
{
    public static Action<RaylibHost> Build(Runtime runtime, ArtLibrary art)
    {
        var square = new Bitmap(16, 16);
        square.Clear(Color.White);
        var marker = art.AddSprite("Marker", square, 16f, new Vector2(0f, 0f));
        var camera = new GameObject(runtime, "Camera").AddComponent(new Camera { OrthographicSize = 4f, BackgroundColor = new Color(0.1f, 0.12f, 0.16f, 1f) });
        camera.Transform.Position = new Vector3(3f, -2f, -10f);
        var bottomLeft = Marker(runtime, marker, new Color(1f, 0f, 0f, 1f));
        var topRight = Marker(runtime, marker, new Color(0f, 1f, 0f, 1f));
        return host =>
        {
            var screen = new Vector2(host.Renderer.Width, host.Renderer.Height);
            bottomLeft.Position = camera.ScreenToWorldPoint(new Vector3(0f, 0f, 10f), screen);
            // The marker's pivot is its bottom left, so it sits one unit (its size) in from the top right corner.
            topRight.Position = camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 10f), screen) - new Vector3(1f, 1f, 0f);
        };
    }

    private static Transform Marker(Runtime runtime, Sprite sprite, Color color) =>
        new GameObject(runtime, "Marker").AddComponent(new SpriteRenderer { Sprite = sprite, Color = color }).Transform;
}
