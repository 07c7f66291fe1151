using System.Numerics;
using Driftholm.Platform.Drawing;

namespace Driftholm.Platform.UI;

/// <summary>
/// The root of an interface tree; its object carries the root <see cref="RectTransform"/>. Overlay canvases count in
/// screen pixels (times <see cref="PixelScale"/>). Camera canvases are laid out from <see cref="ReferenceResolution"/>,
/// scaled to the window, and placed <see cref="PlaneDistance"/> in front of their camera, so an element's world
/// position is a point of the game world under it. World canvases sit where their scene put them and take touches
/// through their event camera. A canvas inside another canvas is only an element of the outer one.
/// </summary>
public sealed class Canvas : Component
{
    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    /// <summary>The camera of a camera or world canvas (its event camera); without one, the first camera of its scene.</summary>
    public Camera? WorldCamera { get; set; }

    public float PlaneDistance { get; set; } = 1f;

    /// <summary>Within one kind of canvas, higher orders draw above and take touches first.</summary>
    public int SortingOrder { get; set; }

    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    /// <summary>0 scales a camera canvas by the window's width against the reference, 1 by its height, between them a blend.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Screen pixels per unit of an overlay canvas.</summary>
    public float PixelScale { get; set; } = 1f;

    /// <summary>Screen pixels per canvas unit, as last placed.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The screen the interface last placed this canvas on; none before its first frame.</summary>
    public Screen? Screen { get; private set; }

    /// <summary>The camera that maps this canvas to the screen, or none for an overlay.</summary>
    public Camera? EventCamera { get; private set; }

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? throw new InvalidOperationException($"Canvas '{Name}' has no RectTransform.");

    internal UiResources? Resources { get; private set; }

    /// <summary>Places the root for this frame's screen: its size, scale and position in the world.</summary>
    internal void Place(Screen screen, UiResources resources, Camera? sceneCamera)
    {
        Screen = screen;
        Resources = resources;
        var root = GetComponent<RectTransform>();
        var mode = RenderMode;
        var camera = WorldCamera ?? sceneCamera;
        EventCamera = mode == RenderMode.ScreenSpaceOverlay ? null : camera;
        if (root is null) return;
        var pixels = screen.Size;
        // The drawing pipeline keeps this current too, but touches are read before the frame is drawn.
        if (camera is not null) camera.ScreenSize = pixels;
        if (mode == RenderMode.WorldSpace)
        {
            root.DrivenSize = null;
            ScaleFactor = camera is null ? 1f : camera.PixelsPerUnit(pixels) * Transform.LossyScale.Y;
            return;
        }
        if (mode == RenderMode.ScreenSpaceCamera && camera is not null)
        {
            var logWidth = MathF.Log2(MathF.Max(pixels.X, 1f) / ReferenceResolution.X);
            var logHeight = MathF.Log2(MathF.Max(pixels.Y, 1f) / ReferenceResolution.Y);
            ScaleFactor = MathF.Pow(2f, logWidth + (logHeight - logWidth) * Math.Clamp(MatchWidthOrHeight, 0f, 1f));
            var unitsPerPixel = 1f / camera.PixelsPerUnit(pixels);
            root.DrivenSize = pixels / ScaleFactor;
            Transform.LocalRotation = Quaternion.Identity;
            Transform.LocalScale = new Vector3(ScaleFactor * unitsPerPixel, ScaleFactor * unitsPerPixel, 1f);
            Transform.Position = camera.ScreenToWorldPoint(new Vector3(pixels * root.Pivot, PlaneDistance), pixels);
        }
        else
        {
            // An overlay, or a camera canvas without any camera, counts in pixels.
            EventCamera = null;
            ScaleFactor = MathF.Max(PixelScale, 1e-4f);
            root.DrivenSize = pixels / ScaleFactor;
            Transform.LocalRotation = Quaternion.Identity;
            Transform.LocalScale = new Vector3(ScaleFactor, ScaleFactor, 1f);
            Transform.Position = new Vector3(pixels * root.Pivot, 0f);
        }
        root.SyncChildren();
    }

    /// <summary>The world point on the canvas's plane under a screen point.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        RectTransformUtility.ScreenPointToWorldPointInRectangle(RectTransform, screen, EventCamera, out var world);
        return world;
    }

    /// <summary>The screen point of a world point.</summary>
    public Vector2 WorldToScreen(Vector3 world) => RectTransformUtility.WorldToScreenPoint(EventCamera, world);
}
