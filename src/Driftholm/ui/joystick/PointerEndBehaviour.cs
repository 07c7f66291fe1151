namespace OrvaneFramework.Gameplay.Data;

/// <summary>Where the joystick's background rests once the finger lifts.</summary>
public enum PointerEndBehaviour
{
    BackToStartPosition = 0,
    StartFromLastPosition = 1,
}
