/*
 * Groups sounds for volume and routing; mixer groups are matched by these member names, so
 * renaming one breaks its routing.
 */
namespace Core.Managers.Audio;

public enum AudioGroup
{
    Background = 0,
    Effects = 1,
    UI = 2,
}
