/*
 * Collects components of a scene by handing one result list to each root object in turn; the
 * current-scene variant does the same for whichever scene is active at the call.
 */
using Driftholm.Platform;

namespace Utils.SceneHelper;

public static class ScenesHelper
{
    /// <summary>
    /// Copies the roots into a new list, so changing the result leaves the scene's own collection
    /// alone.
    /// </summary>
    public static List<GameObject> GetSceneRootObjects(Scene scene) => new(scene.RootObjects);

    public static List<T> GetComponentsOnScene<T>(Scene scene, bool includeInactive) where T : class
    {
        var results = new List<T>();
        foreach (var root in GetSceneRootObjects(scene)) root.GetComponentsInChildren(includeInactive, results);
        return results;
    }

    public static List<T> GetComponentsOnCurrentScene<T>(Runtime runtime, bool includeInactive) where T : class =>
        GetComponentsOnScene<T>(runtime.Scenes.ActiveScene, includeInactive);
}
