namespace OrvaneFramework.Gameplay.Data;

/// <summary>How the joystick's background reaches the point where the finger goes down.</summary>
public enum PointerStartBehaviour
{
    SlideFromLastLocation = 0,
    SnapInInstantly = 1,
}
