/*
 * Maps screen points onto interface rectangles and world points back to the screen. The
 * containment test goes through the local-space conversion, which goes through the world-space
 * one, so a false result there means a miss. Without a camera, screen and world x and y are the
 * same numbers.
 */
using System.Numerics;
using Driftholm.Platform.Drawing;

namespace Driftholm.Platform.UI;

/// <summary>Conversions between screen points and interface rectangles.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The point of <paramref name="rect"/>'s own space under a screen point, seen through <paramref name="camera"/>
    /// (none for overlay canvases); false when the rectangle's plane faces away from the camera.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        localPoint = default;
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, camera, out var world)) return false;
        var local = rect.Transform.InverseTransformPoint(world);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        var matrix = rect.Transform.LocalToWorldMatrix;
        if (camera is null)
        {
            worldPoint = new Vector3(screenPoint, matrix.Translation.Z);
            return true;
        }
        var near = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0f));
        // The plane's normal is the rectangle's own z axis; its length cancels out in the division
        // below.
        var normal = new Vector3(matrix.M31, matrix.M32, matrix.M33);
        var along = Vector3.Dot(normal, Vector3.UnitZ);
        // The view ray runs along world z, so a plane edge-on to it has no single hit and the
        // division would blow up.
        if (MathF.Abs(along) < 1e-6f)
        {
            worldPoint = near;
            return false;
        }
        // Slides the near point along z onto the plane: near z 0, an unrotated rectangle at z 5,
        // gives z 5.
        worldPoint = near + Vector3.UnitZ * (Vector3.Dot(matrix.Translation - near, normal) / along);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local) && rect.Rect.Contains(local);

    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint)
    {
        if (camera is null) return new Vector2(worldPoint.X, worldPoint.Y);
        var screen = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(screen.X, screen.Y);
    }
}
