namespace OrvaneFramework.Gameplay.Data;

/// <summary>When the joystick's art is visible.</summary>
public enum JoystickMode
{
    /// <summary>Shown while held.</summary>
    Basic = 0,

    /// <summary>Never shown; moves are still reported.</summary>
    Hidden = 1,

    AlwaysShow = 2,
}
