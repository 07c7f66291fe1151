namespace OrvaneFramework.StateMachine;

public enum ApplicationStateType
{
    Lobby = 0,
    Gameplay = 1,
    WelcomeScreen = 2,
    InitialLaunch = 3,
}
