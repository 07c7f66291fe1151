using Driftholm.Platform;

namespace Driftholm.Scenes;

/// <summary>Asks the host to end its loop: it then closes as the window would, losing focus (which saves) before quitting.</summary>
public sealed class RuntimeApplicationQuit(Runtime runtime) : IApplicationQuit
{
    public void Quit()
    {
        runtime.Log.Info("Quitting at the player's request");
        runtime.RequestQuit();
    }
}
