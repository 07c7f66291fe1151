/*
 * Switches a component's whole game object on or off, calling SetActive without comparing the
 * current state first.
 */
using Driftholm.Platform;

namespace Utils.Extensions;

public static class ComponentExtensions
{
    public static void EnsureState(this Component component, bool state) => component.GameObject.SetActive(state);
}
