using Driftholm.Platform;
using Driftholm.Platform.Storage;

namespace Driftholm.Scenes;

/// <summary>Writes the player's preferences when the game loses focus or quits, as the platform's store does.</summary>
public sealed class PreferencesFlusher : Component
{
    private KeyValueStore _preferences = null!;

    public void Construct(KeyValueStore preferences) => _preferences = preferences;

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) _preferences.Save();
    }

    protected override void OnApplicationQuit() => _preferences.Save();
}
