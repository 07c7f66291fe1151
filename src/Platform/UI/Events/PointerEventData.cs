using System.Numerics;
using Driftholm.Platform.Drawing;

namespace Driftholm.Platform.UI;

/// <summary>The primary pointer as the event system tracks it; one instance is reused, so copy what must be kept.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel turn this frame, in notches (positive y away from the user).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The topmost element under the pointer this frame.</summary>
    public RaycastResult CurrentRaycast { get; internal set; }

    /// <summary>The topmost element under the pointer when it went down.</summary>
    public RaycastResult PressRaycast { get; internal set; }

    /// <summary>The object that took the press and will get the release.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The element hit when the press began, before looking for a handler.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    public GameObject? PointerDrag { get; internal set; }

    public GameObject? PointerEnter { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>False once the press turned into a drag: no click follows.</summary>
    public bool EligibleForClick { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>Cleared by a handler (a slider) that should follow the contact from its first pixel of movement.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Camera of the canvas hit by the press (none for overlays); local points are computed with it.</summary>
    public Camera? PressEventCamera => PressRaycast.Canvas?.EventCamera;

    public Camera? EnterEventCamera => CurrentRaycast.Canvas?.EventCamera;

    public double PressTime { get; internal set; }
}
