using System.Numerics;
using Driftholm.Platform.Devices;

namespace Core.Input;

/// <summary>
/// Reads a binding's control path from the platform's input. The left mouse button stands in for every press of a
/// finger or pen, and the pointer for their positions; devices the desktop lacks (gamepads, joysticks, XR) read zero.
/// </summary>
internal static class InputControls
{
    public static Vector4 Read(string path, InputState input)
    {
        switch (path)
        {
            case "<Mouse>/leftButton":
            case "<Touchscreen>/primaryTouch/press":
            case "<Touchscreen>/touch*/press":
            case "<Pen>/tip":
                return new Vector4(input.IsPrimaryDown ? 1f : 0f, 0f, 0f, 0f);
            case "<Mouse>/position":
            case "<Touchscreen>/primaryTouch/position":
            case "<Touchscreen>/touch*/position":
            case "<Pen>/position":
                return new Vector4(input.PointerPosition, 0f, 0f);
            case "<Mouse>/scroll":
                return new Vector4(input.ScrollDelta, 0f, 0f);
            case "*/{Submit}":
                return Key(input, Driftholm.Platform.Devices.Key.Enter);
            case "*/{Cancel}":
                return Key(input, Driftholm.Platform.Devices.Key.Escape);
        }
        const string keyboard = "<Keyboard>/";
        if (path.StartsWith(keyboard, StringComparison.Ordinal) && TryKey(path.AsSpan(keyboard.Length), out var key)) return Key(input, key);
        return Vector4.Zero;
    }

    private static Vector4 Key(InputState input, Key key) => new(input.GetKey(key) ? 1f : 0f, 0f, 0f, 0f);

    private static bool TryKey(ReadOnlySpan<char> name, out Key key)
    {
        // Spans, not substrings: every keyboard binding is read every frame.
        switch (name)
        {
            case "upArrow": key = Driftholm.Platform.Devices.Key.Up; return true;
            case "downArrow": key = Driftholm.Platform.Devices.Key.Down; return true;
            case "leftArrow": key = Driftholm.Platform.Devices.Key.Left; return true;
            case "rightArrow": key = Driftholm.Platform.Devices.Key.Right; return true;
        }
        return Enum.TryParse(name, ignoreCase: true, out key);
    }
}
