/*
 * Carries two optional sprites, which VirtualJoystickHandler copies to its images in Awake.
 */
using Driftholm.Platform.Drawing;

namespace OrvaneFramework.Gameplay.Data;

/// <summary>The joystick's two pictures.</summary>
public sealed class JoystickArtData
{
    public Sprite? backgroundSprite;
    public Sprite? handleSprite;
}
