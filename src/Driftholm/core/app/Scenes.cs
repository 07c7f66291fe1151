/*
 * Keeps scene names as compile-time constants, so code referring to a scene shares one spelling.
 */
namespace OrvaneFramework.Data;

public static class Scenes
{
    public const string Lobby = "Lobby";
    public const string Gameplay = "Gameplay";
    public const string WelcomeScreen = "WelcomeScreen";
}
