namespace Driftholm.Platform.Physics;

/// <summary>Finds the live components of one kind in a runtime's loaded scenes, in tree order.</summary>
internal static class SceneComponents
{
    public static void Collect<T>(Runtime runtime, List<T> results) where T : Component
    {
        results.Clear();
        var scenes = runtime.Scenes.Loaded;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].RootObjects;
            for (var r = 0; r < roots.Count; r++) roots[r].GetComponentsInChildren(false, results);
        }
        var kept = 0;
        for (var i = 0; i < results.Count; i++)
        {
            if (results[i].IsActiveAndEnabled) results[kept++] = results[i];
        }
        results.RemoveRange(kept, results.Count - kept);
    }
}
