using Driftholm.Platform;

namespace Utils.Extensions;

public static class SceneObjectExtensions
{
    /// <summary>Changes the active flag only when it differs, so no activation hooks run needlessly.</summary>
    public static void EnsureState(this GameObject gameObject, bool state)
    {
        if (gameObject.ActiveSelf != state) gameObject.SetActive(state);
    }
}
